namespace Engine;

/// <summary>
/// The fonts labels print in, loaded on first use with the characters of every shipped language,
/// and the text measurer that lays labels out with their real metrics. A label without a font
/// uses the packaged default font; a font that cannot be loaded is reported once and replaced by it.
/// </summary>
internal sealed class FontLibrary : ITextMeasurer, IDisposable
{
    /// <summary>The renderer's default font, a packaged resource.</summary>
    public const string DefaultFontPath = "Fonts/DejaVuSans";

    /// <summary>Glyphs are rendered at this height in pixels and scaled (with mipmaps) to each label's size.</summary>
    public const int LoadedSize = 64;

    private readonly Dictionary<Font, FontFace> faces = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, FontFace?> byFile = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private int[]? codepoints;
    private FontFace? defaultFace;

    public FontFace Default => defaultFace ??= LoadDefault();

    public FontFace Face(Font? font)
    {
        if (font == null)
            return Default;
        if (!faces.TryGetValue(font, out var face))
        {
            face = Find(font) ?? Default;
            faces.Add(font, face);
        }
        return face;
    }

    public float Width(ReadOnlySpan<char> text, Font? font, int size) => Face(font).Width(text, size);

    /// <summary>raylib's glyphs are a font size high from the top of the ascenders to the bottom of the descenders.</summary>
    public float LineHeight(Font? font, int size) => size;

    public void Dispose()
    {
        foreach (var face in byFile.Values)
            face?.Dispose();
        byFile.Clear();
        faces.Clear();
        defaultFace = null;
    }

    private FontFace? Find(Font font)
    {
        var file = Resolve(font.Path);
        var face = file == null ? null : LoadFile(file);
        if (face == null && reported.Add(font.Path))
            EngineLog.Warning($"Font '{font.Name}' ('{font.Path}') could not be loaded; its labels print in the default font.");
        return face;
    }

    private FontFace LoadDefault()
    {
        var file = Resolve(DefaultFontPath);
        var face = file == null ? null : LoadFile(file);
        if (face != null)
            return face;
        EngineLog.Warning($"The default font '{DefaultFontPath}' could not be loaded; labels print in raylib's built-in font.");
        return FontFace.BuiltIn();
    }

    private FontFace? LoadFile(string file)
    {
        if (!byFile.TryGetValue(file, out var face))
        {
            codepoints ??= ShippedCharacters.Codepoints();
            face = FontFace.Load(file, LoadedSize, codepoints);
            byFile.Add(file, face);
        }
        return face;
    }

    /// <summary>A font file on disk, or the packaged font a resource path names; null when there is none.</summary>
    private static string? Resolve(string path)
    {
        if (Path.IsPathRooted(path))
            return File.Exists(path) ? path : null;
        return PackagedResources.IsSafeRelativePath(path) ? PackagedResources.Load<Font>(path)?.Path : null;
    }
}
