using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>Builds the demo's widgets from the main atlas and font, one object per widget.</summary>
public sealed class DemoKit
{
    public DemoKit(UiRoot root, Atlas atlas, FontReference font)
    {
        Root = root;
        Atlas = atlas;
        Font = font;
    }

    public UiRoot Root { get; }

    public Atlas Atlas { get; }

    public FontReference Font { get; }

    public SceneObject Node(string name, Transform parent, float x, float y)
    {
        var node = new SceneObject(name);
        node.Transform.SetParent(parent, worldPositionStays: false);
        node.Transform.LocalPosition = new Vector3(x, y, 0f);
        return node;
    }

    /// <summary>
    /// The game's panel manager hands its panels depths from 1 up; the demo's own depths (1 to 3)
    /// are moved below that, so a game panel it opens, such as the message box, covers all of it.
    /// </summary>
    private const int BelowGamePanels = -3;

    /// <summary>A drawing-order unit: everything below it is drawn after the panels of lower depth.</summary>
    public Panel Panel(string name, Transform parent, int depth, float x = 0f, float y = 0f)
    {
        var panel = Node(name, parent, x, y).AddComponent<Panel>();
        panel.Depth = depth + BelowGamePanels;
        return panel;
    }

    public Sprite Sprite(string name, Transform parent, string spriteName, int width, int height, float x, float y, SpriteType type = SpriteType.Simple, Side pivot = Side.Center, int depth = 0)
    {
        var sprite = Node(name, parent, x, y).AddComponent<Sprite>();
        sprite.Atlas = Atlas;
        sprite.SpriteName = spriteName;
        sprite.Type = type;
        sprite.Pivot = pivot;
        sprite.Width = width;
        sprite.Height = height;
        sprite.Depth = depth;
        return sprite;
    }

    public Sprite Sliced(string name, Transform parent, string spriteName, int width, int height, float x, float y, Side pivot = Side.Center, int depth = 0) =>
        Sprite(name, parent, spriteName, width, height, x, y, SpriteType.Sliced, pivot, depth);

    /// <summary>A label that takes the size of its text unless an overflow and a size are given.</summary>
    public Label Label(string name, Transform parent, string text, int size, float x, float y, Side pivot = Side.Left, Color? color = null, int depth = 1, LabelOverflow overflow = LabelOverflow.ResizeFreely, int width = 100, int height = 100)
    {
        var label = Node(name, parent, x, y).AddComponent<Label>();
        label.Font = Font;
        label.FontSize = size;
        label.Pivot = pivot;
        label.Overflow = overflow;
        label.Width = width;
        label.Height = height;
        label.Color = color ?? DemoLook.Text;
        label.Depth = depth;
        label.Text = text;
        return label;
    }

    /// <summary>A sliced gold button with a caption; its sprite follows hover, press and the disabled state.</summary>
    public Button Button(string name, Transform parent, string caption, int width, int height, float x, float y)
    {
        var face = Sliced(name, parent, "button_normal", width, height, x, y);
        Label(name + " Caption", face.Transform, caption, DemoLook.TextSize, 0f, 1f, Side.Center, DemoLook.OnGold, depth: 2);
        // The hit area comes first: a button disabled while the scene is built (before its creation
        // hook adds one) would otherwise get an enabled hit area that catches touches.
        HitArea.EnsureOn(face.SceneObject);
        var button = face.SceneObject.AddComponent<Button>();
        // The sprites show the states; tints would darken them twice.
        button.HoverColor = button.PressedColor = button.DisabledColor = Color.white;
        face.SceneObject.AddComponent<SpriteStates>();
        return button;
    }

    /// <summary>A sliced frame with a title at its top, inside a panel of the depth.</summary>
    public Panel Frame(string name, Transform parent, string title, UiRect rect, int depth)
    {
        var panel = Panel(name, parent, depth, rect.Center.X, rect.Center.Y);
        Sliced(name + " Frame", panel.Transform, "panel", (int)rect.Width, (int)rect.Height, 0f, 0f);
        Label(name + " Title", panel.Transform, title, DemoLook.TitleSize, -rect.Width * 0.5f + DemoLook.ContentInset.X, rect.Height * 0.5f - 26f, color: DemoLook.Title);
        Sliced(name + " Rule", panel.Transform, "white", (int)rect.Width - 36, 2, 0f, rect.Height * 0.5f - 46f).Color = DemoLook.Title with { a = 0.25f };
        return panel;
    }
}
