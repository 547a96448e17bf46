namespace Engine;

/// <summary>A packaged font: the window backend loads the glyphs from the font file at <see cref="Path"/>.</summary>
public sealed class Font
{
    public Font(string name, string path)
    {
        Name = name;
        Path = path;
    }

    public string Name { get; }

    /// <summary>The TrueType or OpenType file: a file path, or a resource path the renderer resolves through the packaged resources.</summary>
    public string Path { get; }

    public override string ToString() => Name;
}
