/*
 * Copies a draw list once into flat lists and replays them on each Draw. The constructor loads the
 * fonts first, because Capture looks them up, and counts texture switches last, from the finished
 * order. Each entry of the order points by index into the sprites or the texts and carries what
 * both need: turn, clip and texture. Positions are worked out from the screen height at capture,
 * so a changed interface or window size needs a new instance. Loading fonts and textures needs
 * raylib's window to be open.
 */
using System.Numerics;
using System.Text;
using Engine;
using Raylib_cs;
using Rectangle = Raylib_cs.Rectangle;

namespace Bench;

/// <summary>
/// The interface of a held-still frame (the HUD, the health bars) handed straight to raylib: the widgets' final
/// rectangles, fills, texts and colours are taken once from a draw list, then each frame is only
/// <c>DrawTexturePro</c>, <c>DrawTextureNPatch</c> and <c>DrawTextEx</c> calls from the same atlases and fonts, in
/// the same order. Pie fills are left out (counted).
/// </summary>
public sealed unsafe class DirectInterface : IDisposable
{
    /// <summary>
    /// Pixel size the glyphs are rasterised at; DrawTextEx scales them from it to each text's own
    /// size.
    /// </summary>
    private const int LoadedFontSize = 64;

    private readonly TextureLibrary textures = TextureLibrary.ForInterface();
    /// <summary>
    /// Keyed by the font object itself. The values are loaded here and unloaded in Dispose;
    /// raylib's default font is never added, so it is not unloaded with them.
    /// </summary>
    private readonly Dictionary<Engine.Font, Raylib_cs.Font> fonts = new(ReferenceEqualityComparer.Instance);
    private readonly List<DirectSprite> sprites = new();
    private readonly List<DirectText> texts = new();
    private readonly List<Entry> order = new();

    public DirectInterface(UiDrawList list)
    {
        LoadFonts(list);
        Capture(list);
        TextureSwitches = CountTextureSwitches();
    }

    public int Sprites => sprites.Count;

    public int Texts => texts.Count;

    /// <summary>Pie-filled sprites of the draw list, which this drawing leaves out.</summary>
    public int LeftOut { get; private set; }

    /// <summary>Changes of texture from one draw to the next: each starts a new draw call of raylib's batch.</summary>
    public int TextureSwitches { get; }

    /// <summary>Draws the interface over what the frame holds.</summary>
    public void Draw()
    {
        var clipping = false;
        var clip = default(Rectangle);
        foreach (var entry in order)
        {
            // Touches the scissor only when the clip changes, since each begin or end makes raylib
            // draw out its batch; neighbours with equal rectangles share one scissor.
            if (entry.IsClipped != clipping || (clipping && !Same(entry.Clip, clip)))
            {
                if (clipping)
                    Raylib.EndScissorMode();
                clipping = entry.IsClipped;
                clip = entry.Clip;
                if (clipping)
                    Raylib.BeginScissorMode((int)clip.X, (int)clip.Y, (int)clip.Width, (int)clip.Height);
            }
            var turned = entry.Rotation != 0f;
            // Turns about the pivot: moves it to the origin, rotates, moves it back. The angle is
            // negated because the captured points have y flipped, which reverses the sense of a
            // turn.
            if (turned)
            {
                Rlgl.PushMatrix();
                Rlgl.Translatef(entry.Pivot.X, entry.Pivot.Y, 0f);
                Rlgl.Rotatef(-entry.Rotation, 0f, 0f, 1f);
                Rlgl.Translatef(-entry.Pivot.X, -entry.Pivot.Y, 0f);
            }
            if (entry.IsText)
                DrawText(texts[entry.Index], entry.Font);
            else
                DrawSprite(sprites[entry.Index], entry.Texture);
            if (turned)
                Rlgl.PopMatrix();
        }
        // Closes the last entry's scissor, which would otherwise cut off whatever is drawn next.
        if (clipping)
            Raylib.EndScissorMode();
    }

    public void Dispose()
    {
        foreach (var font in fonts.Values)
            Raylib.UnloadFont(font);
        textures.Dispose();
    }

    private static void DrawSprite(in DirectSprite sprite, Raylib_cs.Texture2D texture)
    {
        if (sprite.Patch is { } patch)
            Raylib.DrawTextureNPatch(texture, patch, sprite.Dest, Vector2.Zero, 0f, sprite.Tint);
        else
            Raylib.DrawTexturePro(texture, sprite.Source, sprite.Dest, Vector2.Zero, 0f, sprite.Tint);
    }

    private static void DrawText(in DirectText text, Raylib_cs.Font font)
    {
        // The bytes are pinned for this call only; raylib reads up to the zero that Utf8 leaves at
        // the end.
        fixed (byte* utf8 = text.Bytes)
            Raylib.DrawTextEx(font, (sbyte*)utf8, text.Origin, text.Size, 0f, text.Tint);
    }

    // Every font the labels use, with the glyphs of every character they show.
    private void LoadFonts(UiDrawList list)
    {
        // Starts with codes 32 to 126, printable ASCII, and adds what the labels show. The set
        // drops duplicates, and each font is loaded with the whole of it.
        var characters = new SortedSet<int>(Enumerable.Range(32, 95));
        var used = new HashSet<Engine.Font>(ReferenceEqualityComparer.Instance);
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Label is not { } label)
                continue;
            if (label.Font?.Target is { } font)
                used.Add(font);
            foreach (ref readonly var run in label.Runs)
            {
                foreach (var rune in run.Text.EnumerateRunes())
                    characters.Add(rune.Value);
            }
        }
        var codepoints = characters.ToArray();
        foreach (var font in used)
        {
            var loaded = Raylib.LoadFontEx(font.Path, LoadedFontSize, codepoints, codepoints.Length);
            // GenTextureMipmaps writes the mipmap count into the struct it is given, so the copy
            // must go back into the font before the trilinear filter is set, which depends on that
            // count.
            var texture = loaded.Texture;
            Raylib.GenTextureMipmaps(ref texture);
            loaded.Texture = texture;
            Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Trilinear);
            fonts.Add(font, loaded);
        }
    }

    /// <summary>
    /// Turns items into entries in list order: one for a sprite or texture, one per visible run for
    /// a text. An item that matches no case, such as a sprite whose texture is not found, adds
    /// nothing and is not counted in LeftOut.
    /// </summary>
    private void Capture(UiDrawList list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            ref readonly var item = ref list[i];
            var tint = ColorConversion.ToRaylib(item.Color);
            var dest = OnScreen(item.Rect);
            var entry = new Entry { Rotation = item.Rotation, Pivot = OnScreen(item.PivotPoint), IsClipped = item.IsClipped, Clip = Whole(OnScreen(item.Clip)) };
            switch (item.Kind)
            {
                case UiDrawKind.Sprite when item.Sprite is { AtlasSprite: { } region, Atlas: { } atlas } sprite && textures.TryGet(atlas.TexturePath, out var texture):
                    var source = new Rectangle(region.Rect.X, region.Rect.Y, region.Rect.Width, region.Rect.Height);
                    NPatchInfo? patch = null;
                    // A sliced sprite with an empty border gets no patch and is stretched whole,
                    // like a plain one.
                    if (sprite.Type == SpriteType.Sliced && !region.Border.IsEmpty)
                        patch = new NPatchInfo { Source = source, Left = (int)region.Border.Left, Top = (int)region.Border.Top, Right = (int)region.Border.Right, Bottom = (int)region.Border.Bottom, Layout = NPatchLayout.NinePatch };
                    else if (sprite.Type == SpriteType.Filled && sprite.FillDirection == FillDirection.Radial360)
                    {
                        LeftOut++;
                        // Goes on to the next item of the list, so no entry is added for the pie.
                        continue;
                    }
                    else if (sprite.Type == SpriteType.Filled)
                        SpriteDrawer.Crop(ref source, ref dest, sprite.FillAmount, sprite.FillDirection == FillDirection.Horizontal, sprite.FillInverted);
                    // The count is read before the sprite is added, so it is the index the sprite
                    // is about to take.
                    order.Add(entry with { Index = sprites.Count, Texture = texture });
                    sprites.Add(new DirectSprite(source, dest, patch, tint));
                    break;
                case UiDrawKind.Texture when item.Texture is { TexturePath: { } path } widget && textures.TryGet(path, out var picture):
                    var uv = widget.UvRect;
                    // Texture coordinates count up from the bottom, source rows down from the top:
                    // 0.5 to 0.75 of a picture 100 high becomes rows 25 to 50.
                    var part = new Rectangle(uv.X * picture.Width, (1f - uv.YMax) * picture.Height, uv.Width * picture.Width, uv.Height * picture.Height);
                    order.Add(entry with { Index = sprites.Count, Texture = picture });
                    sprites.Add(new DirectSprite(part, dest, null, tint));
                    break;
                case UiDrawKind.Text when item.Label is { } label && item.FontPixelSize > 0f:
                    // A label without a font falls back to raylib's default one.
                    var font = label.Font?.Target is { } target && fonts.TryGetValue(target, out var loaded) ? loaded : Raylib.GetFontDefault();
                    foreach (ref readonly var run in label.Runs)
                    {
                        var runTint = item.ColorOf(run);
                        if (runTint.a <= 0f)
                            continue;
                        var origin = OnScreen(item.RunOrigin(run));
                        // Unturned text starts on a whole pixel, 10.4 becoming 10; a turned run
                        // keeps its exact origin, as the turn about the pivot moves it anyway.
                        if (item.Rotation == 0f)
                            origin = new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y));
                        order.Add(entry with { IsText = true, Index = texts.Count, Font = font, Texture = font.Texture });
                        texts.Add(new DirectText(Utf8(run.Text), origin, item.FontPixelSize, ColorConversion.ToRaylib(runTint), -1));
                    }
                    break;
            }
        }
    }

    private int CountTextureSwitches()
    {
        var switches = 0;
        // Begins with an id that stands for no texture, so the first draw counts too: ids 5, 5, 7,
        // 5 give 3 switches.
        var bound = uint.MaxValue;
        foreach (var entry in order)
        {
            if (entry.Texture.Id != bound)
                switches++;
            bound = entry.Texture.Id;
        }
        return switches;
    }

    /// <summary>
    /// Flips y from counting up to counting down: on a screen 1,080 high, 1,000 becomes 80.
    /// </summary>
    private static Vector2 OnScreen(Vector2 point) => new(point.X, Screen.height - point.Y);

    /// <summary>
    /// The upper edge becomes Y, as raylib places a rectangle by its top left corner: YMax 150 on a
    /// screen 1,080 high gives 930.
    /// </summary>
    private static Rectangle OnScreen(UiRect rect) => new(rect.X, Screen.height - rect.YMax, rect.Width, rect.Height);

    private static bool Same(Rectangle a, Rectangle b) => a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height;

    /// <summary>
    /// Grows the rectangle outwards to whole pixels, so the int casts in Draw cut nothing off: X
    /// 10.4 and width 20.2 end at 30.6, giving left 10 and width 21.
    /// </summary>
    private static Rectangle Whole(Rectangle rect)
    {
        var left = MathF.Floor(rect.X);
        var top = MathF.Floor(rect.Y);
        return new Rectangle(left, top, MathF.Ceiling(rect.X + rect.Width) - left, MathF.Ceiling(rect.Y + rect.Height) - top);
    }

    private static byte[] Utf8(string text)
    {
        // One byte more than the text needs; a new array is zeroed, so the last byte stays 0 and
        // ends the string for raylib.
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        return bytes;
    }

    /// <summary>
    /// Index counts into the texts when IsText is set, otherwise into the sprites. Font is filled
    /// in for texts only, Texture for both, so that switches can be counted across them.
    /// </summary>
    private record struct Entry(bool IsText, int Index, Raylib_cs.Texture2D Texture, Raylib_cs.Font Font, float Rotation, Vector2 Pivot, bool IsClipped, Rectangle Clip);
}
