using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Engine;

/// <summary>
/// One font as raylib draws it, with the glyph advances kept on our side so text is measured
/// exactly as <c>DrawTextEx</c> will place it, without a call into raylib or a string per measure.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    private const int FallbackCodepoint = '?';

    private readonly Dictionary<int, float> advances = new();
    private readonly float fallbackAdvance;
    private readonly float spacingPerSize;
    private readonly bool isOwned;

    private FontFace(Raylib_cs.Font font, bool isOwned, float spacingPerSize)
    {
        Font = font;
        this.isOwned = isOwned;
        this.spacingPerSize = spacingPerSize;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            // raylib steps by the glyph's rectangle where the font gives no advance (its built-in font).
            advances[glyph.Value] = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;
        }
        fallbackAdvance = advances.TryGetValue(FallbackCodepoint, out var question) ? question : font.BaseSize * 0.5f;
    }

    public Raylib_cs.Font Font { get; }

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
        return new FontFace(font, isOwned: true, spacingPerSize: 0f);
    }

    /// <summary>raylib's small built-in font, the last resort; it needs a texel of spacing between letters.</summary>
    public static FontFace BuiltIn()
    {
        var font = Raylib.GetFontDefault();
        return new FontFace(font, isOwned: false, spacingPerSize: 1f / Math.Max(1, font.BaseSize));
    }

    public float Spacing(float size) => size * spacingPerSize;

    public float Width(ReadOnlySpan<char> text, float size)
    {
        var sum = 0f;
        var glyphs = 0;
        while (!text.IsEmpty)
        {
            Rune.DecodeFromUtf16(text, out var rune, out var consumed);
            text = text[consumed..];
            sum += advances.TryGetValue(rune.Value, out var advance) ? advance : fallbackAdvance;
            glyphs++;
        }
        return glyphs == 0 ? 0f : sum * size / Font.BaseSize + (glyphs - 1) * Spacing(size);
    }

    /// <summary>Draws zero-ended UTF-8 text with its top-left corner at the position (raylib's pixels).</summary>
    public void Draw(byte[] utf8, Vector2 position, float size, Raylib_cs.Color tint)
    {
        fixed (byte* text = utf8)
            Raylib.DrawTextEx(Font, (sbyte*)text, position, size, Spacing(size), tint);
    }

    public void Dispose()
    {
        if (isOwned)
            Raylib.UnloadFont(Font);
    }
}
