/*
 * Replays a toolkit frame with bare raylib calls. The constructor loads the atlas and the font,
 * encodes the number texts and has Capture turn the draw list into sprites and texts, plus an
 * order list that keeps their sequence. Frame walks that order, while GroupedFrame goes through
 * the two lists one after the other. Textures are loaded and unloaded here, so raylib's window
 * must be open from construction until Dispose.
 */
using System.Numerics;
using System.Text;
using Engine;
using Raylib_cs;
using Rectangle = Raylib_cs.Rectangle;

namespace Bench;

/// <summary>
/// The same rectangles and texts as the toolkit drew, in the same order, handed straight to
/// raylib: the widgets' final places are taken once from a draw list, then each frame is only
/// raylib calls.
/// </summary>
public sealed unsafe class DirectDraw : IDisposable
{
    private readonly List<DirectSprite> sprites = new();
    private readonly List<DirectText> texts = new();
    /// <summary>
    /// Index points into texts or sprites depending on IsText, which lets two typed lists replay as
    /// one sequence.
    /// </summary>
    private readonly List<(bool IsText, int Index)> order = new();
    private readonly byte[][] numbers = new byte[NumberTexts.Count][];
    private readonly Raylib_cs.Texture2D atlas;
    private readonly Raylib_cs.Font font;

    public DirectDraw(UiDrawList list, IReadOnlyList<Label> changing)
    {
        var picture = PackagedResources.Load<Engine.Texture2D>(UiBenchScreen.AtlasPath) ?? throw new InvalidOperationException("No atlas picture.");
        atlas = Raylib.LoadTexture(picture.Path);
        Raylib.SetTextureFilter(atlas, TextureFilter.Bilinear);
        var fontFile = PackagedResources.Load<Engine.Font>(UiBenchScreen.FontPath)?.Path ?? throw new InvalidOperationException("No font.");
        // Codepoints 32 to 126, the printable ASCII characters.
        var codepoints = Enumerable.Range(32, 95).ToArray();
        font = Raylib.LoadFontEx(fontFile, 64, codepoints, codepoints.Length);
        // The texture is a struct, so the copy that received the mipmaps has to be written back
        // into the font; the trilinear filter blends between those mipmaps.
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        font.Texture = texture;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        for (var i = 0; i < numbers.Length; i++)
            numbers[i] = Utf8(NumberTexts.Of(i));
        Capture(list, changing);
    }

    public int Draws => order.Count;

    /// <summary>How often a frame in the usual order changes between the atlas and the font texture, each a flush of raylib's batch.</summary>
    public int TextureChanges
    {
        get
        {
            // Compares each draw with the one before: sprite, text, text, sprite gives 2. The step
            // from the last draw to the next frame's first is not counted.
            var changes = 0;
            for (var i = 1; i < order.Count; i++)
            {
                if (order[i].IsText != order[i - 1].IsText)
                    changes++;
            }
            return changes;
        }
    }

    public void Frame(int frame, bool changeNumbers)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        foreach (var (isText, index) in order)
        {
            if (isText)
                DrawText(texts[index], frame, changeNumbers);
            else
                DrawSprite(sprites[index]);
        }
        Raylib.EndDrawing();
    }

    /// <summary>Every sprite, then every text: what the frame would cost if the atlas and the font did not take turns.</summary>
    public void GroupedFrame(int frame)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        foreach (var sprite in sprites)
            DrawSprite(sprite);
        foreach (var text in texts)
            DrawText(text, frame, changeNumbers: false);
        Raylib.EndDrawing();
    }

    private void DrawSprite(in DirectSprite sprite)
    {
        if (sprite.Patch is { } patch)
            Raylib.DrawTextureNPatch(atlas, patch, sprite.Dest, Vector2.Zero, 0f, sprite.Tint);
        else
            Raylib.DrawTexturePro(atlas, sprite.Source, sprite.Dest, Vector2.Zero, 0f, sprite.Tint);
    }

    private void DrawText(in DirectText text, int frame, bool changeNumbers)
    {
        // A number label moves on by one text per frame and wraps at 10,000: frame 9,999 with
        // label 2 takes entry 1. UiBenchScreen.ChangeNumbers picks the same text for the same
        // frame and label. Texts with Number -1 keep their captured bytes.
        var bytes = changeNumbers && text.Number >= 0 ? numbers[(frame + text.Number) % NumberTexts.Count] : text.Bytes;
        // Pinned so the array cannot move while raylib reads it through the pointer.
        fixed (byte* utf8 = bytes)
            Raylib.DrawTextEx(font, (sbyte*)utf8, text.Origin, text.Size, 0f, text.Tint);
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(atlas);
        Raylib.UnloadFont(font);
    }

    private void Capture(UiDrawList list, IReadOnlyList<Label> changing)
    {
        for (var i = 0; i < list.Count; i++)
        {
            ref readonly var item = ref list[i];
            // Channels from 0 to 1 become bytes by truncation, so 0.5 gives 127.
            var tint = new Raylib_cs.Color((byte)(item.Color.r * 255f), (byte)(item.Color.g * 255f), (byte)(item.Color.b * 255f), (byte)(item.Color.a * 255f));
            // Y runs up from the bottom in the list but down from the top in raylib, so the top
            // edge is the height minus YMax: 700 in a window 720 high becomes 20.
            var dest = new Rectangle(item.Rect.X, Screen.height - item.Rect.YMax, item.Rect.Width, item.Rect.Height);
            // A label adds one draw per run and an item with neither atlas sprite nor label adds
            // none, so Draws may differ from the list's count.
            if (item.Sprite?.AtlasSprite is { } region)
            {
                var source = new Rectangle(region.Rect.X, region.Rect.Y, region.Rect.Width, region.Rect.Height);
                NPatchInfo? patch = item.Sprite.Type == SpriteType.Sliced
                    ? new NPatchInfo { Source = source, Left = (int)region.Border.Left, Top = (int)region.Border.Top, Right = (int)region.Border.Right, Bottom = (int)region.Border.Bottom, Layout = NPatchLayout.NinePatch }
                    : null;
                order.Add((false, sprites.Count));
                sprites.Add(new DirectSprite(source, dest, patch, tint));
            }
            else if (item.Label is { } label)
            {
                foreach (var run in label.Runs)
                {
                    var origin = item.RunOrigin(run);
                    var number = FindIndex(changing, label);
                    order.Add((true, texts.Count));
                    // Text origins are rounded to whole pixels after the flip, whereas sprite
                    // rectangles keep their fractions.
                    texts.Add(new DirectText(Utf8(run.Text), new Vector2(MathF.Round(origin.X), MathF.Round(Screen.height - origin.Y)), item.FontPixelSize, tint, number));
                }
            }
        }
    }

    private static int FindIndex(IReadOnlyList<Label> labels, Label label)
    {
        for (var i = 0; i < labels.Count; i++)
        {
            if (labels[i] == label)
                return i;
        }
        return -1;
    }

    private static byte[] Utf8(string text)
    {
        // The extra byte stays zero and ends the C string: "Go" takes 3 bytes.
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        return bytes;
    }
}
