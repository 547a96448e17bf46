using System.Numerics;
using Raylib_cs;
using GpuTexture = Raylib_cs.Texture2D;

namespace Engine;

/// <summary>
/// One texture holding the interface atlas with the default font's glyph picture under it, composed on first use,
/// so a frame's sprites and texts draw from one texture and raylib keeps them in one batch instead of flushing it
/// at every change between atlas and font. The atlas sits at the top-left corner, so sprite rectangles stand as
/// they are; the glyphs start on a row a multiple of 256 down, so their mipmaps average the same texels as the
/// font's own texture. Without the atlas or a loaded font, sprites and texts keep drawing from their own textures.
/// </summary>
internal sealed unsafe class InterfaceSheet : IDisposable
{
    /// <summary>The interface atlas the glyphs join, a packaged resource.</summary>
    public const string AtlasPath = "UI/Atlases/Main";

    private const int GlyphRowAlignment = 256;

    private readonly FontLibrary fonts;
    private GpuTexture texture;
    private SheetSampling? sampling;
    private FontFace? face;
    private Vector2 glyphOffset;
    private bool isComposed;
    private bool isTried;

    public InterfaceSheet(FontLibrary fonts) => this.fonts = fonts;

    /// <summary>The sheet for sprites of the atlas with that picture; false for other pictures or when there is no sheet.</summary>
    public bool TryGetAtlas(string texturePath, out GpuTexture sheet)
    {
        sheet = texture;
        return string.Equals(texturePath, AtlasPath, StringComparison.Ordinal) && Compose();
    }

    /// <summary>Where the face's glyphs are drawn from: the sheet for the default font, the font's own texture otherwise.</summary>
    public GlyphTexture GlyphsOf(FontFace font) => Compose() && font == face ? new GlyphTexture(texture, glyphOffset) : font.OwnGlyphs;

    /// <summary>Says whether what is drawn next comes from the sheet, so it is sampled as the sheet needs.</summary>
    public void Select(bool fromSheet) => sampling?.Use(fromSheet && isComposed);

    public void Dispose()
    {
        if (isComposed)
        {
            Raylib.UnloadTexture(texture);
            sampling?.Dispose();
        }
        sampling = null;
        isComposed = false;
        face = null;
    }

    private bool Compose()
    {
        if (isTried)
            return isComposed;
        isTried = true;
        var picture = PackagedResources.Load<Texture2D>(AtlasPath);
        var font = fonts.Default;
        // A missing atlas or font is reported where it is drawn; both keep their own textures then.
        if (picture == null || !font.IsLoaded)
            return false;
        var atlas = Raylib.LoadImage(picture.Path);
        var glyphs = Raylib.LoadImageFromTexture(font.Font.Texture);
        if (!Raylib.IsImageValid(atlas) || !Raylib.IsImageValid(glyphs))
        {
            // A damaged atlas picture is reported by the sprites' own texture, which cannot load it either.
            if (Raylib.IsImageValid(atlas))
                EngineLog.Warning("The default font's glyphs could not be read back; the interface atlas and the font draw from their own textures.");
            Raylib.UnloadImage(atlas);
            Raylib.UnloadImage(glyphs);
            return false;
        }
        var top = (atlas.Height + GlyphRowAlignment - 1) / GlyphRowAlignment * GlyphRowAlignment;
        var width = Math.Max(atlas.Width, glyphs.Width);
        var height = top + glyphs.Height;
        Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageFormat(ref glyphs, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageResizeCanvas(ref atlas, width, height, 0, 0, new Raylib_cs.Color(0, 0, 0, 0));
        CopyRows(glyphs, atlas, top);
        texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(glyphs);
        Raylib.UnloadImage(atlas);
        sampling = Raylib.IsTextureValid(texture) ? SheetSampling.Build(top / (float)height) : null;
        if (sampling == null)
        {
            if (Raylib.IsTextureValid(texture))
                Raylib.UnloadTexture(texture);
            EngineLog.Warning($"The interface atlas and the default font could not share one texture ({width}×{height}); they draw from their own.");
            return false;
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        face = font;
        glyphOffset = new Vector2(0f, top);
        isComposed = true;
        return true;
    }

    /// <summary>Copies the picture's pixels unblended into the sheet from the given row down (both four bytes a pixel).</summary>
    private static void CopyRows(Image picture, Image sheet, int top)
    {
        var rowBytes = picture.Width * 4;
        for (var row = 0; row < picture.Height; row++)
        {
            var from = (byte*)picture.Data + row * rowBytes;
            var to = (byte*)sheet.Data + (top + row) * sheet.Width * 4;
            Buffer.MemoryCopy(from, to, rowBytes, rowBytes);
        }
    }
}
