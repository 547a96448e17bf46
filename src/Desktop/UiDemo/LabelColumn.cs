/*
 * Fills one framed column with pages of text and texture samples, and returns the DemoPages that
 * switches between them. Build makes the frame at once but passes the pages on as builder
 * functions; DemoPages runs the first in its constructor and each other one when it is first
 * turned to. Every builder goes through Page, which gives the page a node of its own to show or
 * hide. Positions count from the frame's centre, with y growing upwards.
 */
using Engine;

namespace Desktop;

/// <summary>
/// The left column, in three pages: mark-up colours, the shipped languages' letters and the four
/// overflow modes; texture widgets; bad input. The bad input page is the only one that warns (once
/// per name, when it is first shown), so a start of the demo logs nothing.
/// </summary>
public static class LabelColumn
{
    public const string MissingSprite = "no_such_sprite";
    public const string MissingFontPath = "Fonts/NoSuchFont";

    /// <summary>
    /// Two boxes side by side with 13 units between them take 369 units of the column's width.
    /// </summary>
    private const float BoxWidth = 178f;

    /// <summary>
    /// The builders capture the frame and the corner, so pages built later land in the same place
    /// as the first. The text page already exists when this returns.
    /// </summary>
    public static DemoPages Build(DemoKit kit, UiRect rect)
    {
        var frame = kit.Frame("Labels", kit.Root.Transform, "Labels", rect, depth: 1).Transform;
        var left = -rect.Width * 0.5f + DemoLook.ContentInset.X;
        var top = rect.Height * 0.5f - DemoLook.ContentInset.Y;
        return new DemoPages(
        [
            () => Page(kit, frame, "Text Page", page => Text(kit, page, rect, left, top)),
            () => Page(kit, frame, "Textures Page", page => Textures(kit, page, left, top)),
            () => Page(kit, frame, "Bad Input Page", page => BadInput(kit, page, left, top)),
        ]);
    }

    /// <summary>
    /// The node sits at the frame's origin, so the corner computed for the frame holds inside every
    /// page. Anything filled in must hang below this node, or it would stay visible when the page
    /// is turned.
    /// </summary>
    private static SceneObject Page(DemoKit kit, Transform frame, string name, Action<Transform> fill)
    {
        var page = kit.Node(name, frame, 0f, 0f);
        fill(page.Transform);
        return page;
    }

    private static void Text(DemoKit kit, Transform panel, UiRect rect, float left, float top)
    {
        Caption(kit, panel, "Colour mark-up", left, top);
        // The second colour opens inside the first, so two [-] are needed to close them. The label
        // grows downwards as it wraps, but the line below stays fixed 52 units under its start.
        // The 44 taken off the width is the 22-unit inset on both sides.
        kit.Label("Markup", panel, "Towers deal [FFD166]gold[-] damage; [FF8A7A]fire [7FD8FF]and ice[-] burn[-], then white again.",
            DemoLook.TextSize, left, top - 20f, Side.TopLeft, overflow: LabelOverflow.ResizeHeight, width: (int)(rect.Width - 44f));
        kit.Label("Umlauts", panel, "Deutsch: Verzauberte Rüstung, Größe, Stoß", DemoLook.TextSize, left, top - 72f, Side.TopLeft);

        Caption(kit, panel, "Overflow", left, top - 110f);
        var boxTop = top - 130f;
        FixedBox(kit, panel, "Shrink", "Shrink content: a long sentence prints smaller until it fits.", LabelOverflow.ShrinkContent, left, boxTop);
        FixedBox(kit, panel, "Clamp", "Clamp content: lines that do not fit are dropped at the bottom, like this one.", LabelOverflow.ClampContent, left + BoxWidth + 13f, boxTop);
        // The fixed boxes above are 62 high, so a step of 74 leaves 12 units between the rows.
        GrowingBox(kit, panel, "Resize height", "Resize height: wraps at the width and grows.", LabelOverflow.ResizeHeight, left, boxTop - 74f);
        GrowingBox(kit, panel, "Resize freely", "Resize freely", LabelOverflow.ResizeFreely, left + BoxWidth + 13f, boxTop - 74f);
    }

    private static void Caption(DemoKit kit, Transform panel, string text, float x, float y) =>
        kit.Label(text, panel, text, DemoLook.SmallSize, x, y, Side.TopLeft, DemoLook.Muted);

    private static void FixedBox(DemoKit kit, Transform panel, string name, string text, LabelOverflow overflow, float x, float y)
    {
        kit.Sliced(name + " Box", panel, "panel_inset", (int)BoxWidth, 62, x, y, Side.TopLeft);
        // Placed by the middle of its left edge, at half the box's height. Its 162 by 50 units
        // leave 8 at the sides and 6 above and below, and give the overflow mode the limits it has
        // to keep.
        kit.Label(name, panel, text, DemoLook.TextSize, x + 8f, y - 31f, Side.Left, overflow: overflow, width: (int)BoxWidth - 16, height: 50);
    }

    /// <summary>A label that sizes itself, and a box that follows it.</summary>
    private static void GrowingBox(DemoKit kit, Transform panel, string name, string text, LabelOverflow overflow, float x, float y)
    {
        var box = kit.Sliced(name + " Box", panel, "panel_inset", (int)BoxWidth, 40, x, y, Side.TopLeft);
        var label = kit.Label(name, panel, text, DemoLook.TextSize, x + 8f, y - 6f, Side.TopLeft, overflow: overflow, width: (int)BoxWidth - 16);
        // The label's size is read after its text and overflow are set, and the margins are added
        // back: 8 on each side, 6 above and below. When only the height grows, 162 + 16 gives the
        // box its 178 again. This happens once, so a later change of text would not move the box.
        box.Width = label.Width + 16;
        box.Height = label.Height + 12;
    }

    /// <summary>A sprite name the atlas lacks, a font that is not there and broken mark-up: drawn empty or plain, each warned about once.</summary>
    private static void BadInput(DemoKit kit, Transform panel, float x, float y)
    {
        Caption(kit, panel, "Bad input on purpose: drawn empty or plain, warned once", x, y);
        kit.Sliced("Missing Box", panel, "panel_inset", 40, 40, x, y - 20f, Side.TopLeft);
        kit.Sprite("Missing Sprite", panel, MissingSprite, 32, 32, x + 20f, y - 40f, depth: 1);
        kit.Label("Missing Sprite Note", panel, $"'{MissingSprite}' draws nothing", DemoLook.SmallSize, x + 52f, y - 40f);
        var missingFont = kit.Label("Missing Font", panel, "A missing font prints in the default one", DemoLook.SmallSize, x, y - 76f, Side.TopLeft);
        // The label is first made with the kit's font, then pointed at a path that has none.
        missingFont.Font = new FontReference("Missing", new Font("Missing", MissingFontPath));
        // Holds a colour code without its closing bracket, a [-] with no valid colour before it,
        // and a code that is not hexadecimal.
        kit.Label("Broken Markup", panel, "Broken mark-up [FF66 stays [-] plain [zz]", DemoLook.SmallSize, x, y - 98f, Side.TopLeft);
    }

    /// <summary>The atlas picture as a texture widget, whole and through a UV rectangle around one icon.</summary>
    private static void Textures(DemoKit kit, Transform panel, float x, float top)
    {
        Caption(kit, panel, "Texture widgets", x, top);
        var y = top - 20f;
        Whole(kit, panel, "Atlas Texture", x, y).UvRect = new UiRect(0f, 0f, 1f, 1f);
        var heart = kit.Atlas.Find("icon_lives");
        var picture = PackagedResources.Load<Texture2D>(UiDemoScene.AtlasPath);
        // Without the icon or the picture the zoomed sample is left out, while the note is still
        // drawn.
        if (heart != null && picture != null)
        {
            // The UV rectangle counts from the picture's lower left; atlas rectangles from its top left.
            var size = new System.Numerics.Vector2(picture.Width, picture.Height);
            // Flipping the vertical axis makes the icon's bottom edge the start: in a picture 256
            // high, an icon from 64 to 96 gives 1 - 96/256 = 0.625 and a height of 0.125, so it
            // reaches up to 0.75.
            Whole(kit, panel, "Atlas Zoom", x + 84f, y).UvRect = new UiRect(heart.Rect.X / size.X, 1f - heart.Rect.YMax / size.Y, heart.Rect.Width / size.X, heart.Rect.Height / size.Y);
        }
        kit.Label("Texture Note", panel, "The atlas whole,\nand a UV rectangle of it", DemoLook.SmallSize, x + 170f, y - 36f, color: DemoLook.Muted);
    }

    /// <summary>
    /// Leaves UvRect to the caller, which picks the part of the picture to show. The 68-unit
    /// picture is smaller than its 76-unit box, so the box shows as a border.
    /// </summary>
    private static TextureWidget Whole(DemoKit kit, Transform panel, string name, float x, float y)
    {
        kit.Sliced(name + " Box", panel, "panel_inset", 76, 76, x, y, Side.TopLeft);
        var texture = kit.Node(name, panel, x + 38f, y - 38f).AddComponent<TextureWidget>();
        texture.TexturePath = UiDemoScene.AtlasPath;
        texture.Width = 68;
        texture.Height = 68;
        texture.Depth = 1;
        return texture;
    }
}
