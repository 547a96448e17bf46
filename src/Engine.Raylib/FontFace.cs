using System.Numerics;
using System.Text;
using Raylib_cs;
using Rectangle = Raylib_cs.Rectangle;

namespace Engine;

/// <summary>
/// One font as raylib loaded it, with its glyphs' rectangles, offsets and advances kept on our side: text is
/// measured and drawn glyph by glyph exactly as <c>DrawTextEx</c> would place it, but from whichever texture
/// holds the glyphs (the font's own, or the interface sheet), without a string or a call into raylib per measure.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    private const int FallbackCodepoint = '?';

    private readonly Dictionary<int, int> indexOf = new();
    private readonly FontGlyph[] glyphs;
    private readonly int fallbackIndex;
    private readonly float spacingPerSize;

    private FontFace(Raylib_cs.Font font, bool isLoaded, float spacingPerSize)
    {
        Font = font;
        IsLoaded = isLoaded;
        this.spacingPerSize = spacingPerSize;
        glyphs = new FontGlyph[font.GlyphCount];
        var padding = (float)font.GlyphPadding;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            var rect = font.Recs[i];
            // raylib steps by the glyph's rectangle where the font gives no advance (its built-in font).
            var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : rect.Width;
            var source = new Rectangle(rect.X - padding, rect.Y - padding, rect.Width + 2f * padding, rect.Height + 2f * padding);
            glyphs[i] = new FontGlyph(source, glyph.OffsetX, glyph.OffsetY, padding, advance);
            indexOf.TryAdd(glyph.Value, i);
        }
        fallbackIndex = indexOf.GetValueOrDefault(FallbackCodepoint);
    }

    public Raylib_cs.Font Font { get; }

    /// <summary>Whether the font came from a file (and is ours to unload); false for raylib's built-in font.</summary>
    public bool IsLoaded { get; }

    /// <summary>The font's own glyph texture, where its glyphs are drawn from unless another texture holds them.</summary>
    public GlyphTexture OwnGlyphs => new(Font.Texture, Vector2.Zero);

    /// <summary>Loads a TrueType or OpenType file with the glyphs of the codepoints; null when raylib cannot.</summary>
    public static FontFace? Load(string file, int baseSize, int[] codepoints)
    {
        var font = Raylib.LoadFontEx(file, baseSize, codepoints, codepoints.Length);
        // raylib hands back its own built-in font when the file fails.
        if (!Raylib.IsFontValid(font) || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
            return null;
        // Mipmaps keep text drawn well below the loaded size smooth instead of grainy.
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        font.Texture = texture;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new FontFace(font, isLoaded: true, spacingPerSize: 0f);
    }

    /// <summary>raylib's small built-in font, the last resort; it needs a texel of spacing between letters.</summary>
    public static FontFace BuiltIn()
    {
        var font = Raylib.GetFontDefault();
        return new FontFace(font, isLoaded: false, spacingPerSize: 1f / Math.Max(1, font.BaseSize));
    }

    public float Spacing(float size) => size * spacingPerSize;

    public float Width(ReadOnlySpan<char> text, float size)
    {
        var sum = 0f;
        var count = 0;
        while (!text.IsEmpty)
        {
            sum += glyphs[Next(ref text)].Advance;
            count++;
        }
        return count == 0 ? 0f : sum * size / Font.BaseSize + (count - 1) * Spacing(size);
    }

    /// <summary>
    /// Draws the text with its top-left corner at the position (raylib's pixels), a quad per glyph from the texture
    /// holding the glyphs, so texts and sprites sharing that texture stay in one batch.
    /// </summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 position, float size, Raylib_cs.Color tint, in GlyphTexture from)
    {
        var scale = size / Font.BaseSize;
        var spacing = Spacing(size);
        var x = 0f;
        while (!text.IsEmpty)
        {
            var isBlank = text[0] is ' ' or '\t';
            ref readonly var glyph = ref glyphs[Next(ref text)];
            if (!isBlank)
            {
                var source = glyph.Source;
                source.X += from.Offset.X;
                source.Y += from.Offset.Y;
                var dest = new Rectangle(
                    position.X + x + glyph.OffsetX * scale - glyph.Padding * scale,
                    position.Y + glyph.OffsetY * scale - glyph.Padding * scale,
                    glyph.Source.Width * scale,
                    glyph.Source.Height * scale);
                Raylib.DrawTexturePro(from.Texture, source, dest, Vector2.Zero, 0f, tint);
            }
            x += glyph.Advance * scale + spacing;
        }
    }

    public void Dispose()
    {
        if (IsLoaded)
            Raylib.UnloadFont(Font);
    }

    /// <summary>The glyph of the next character, '?' for one the font lacks; the text moves past it.</summary>
    private int Next(ref ReadOnlySpan<char> text)
    {
        Rune.DecodeFromUtf16(text, out var rune, out var consumed);
        text = text[consumed..];
        return indexOf.TryGetValue(rune.Value, out var index) ? index : fallbackIndex;
    }
}
