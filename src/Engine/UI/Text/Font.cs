namespace Engine;

/// <summary>A font of the interface: a packaged font file that the renderer loads by its resource path.</summary>
public sealed class Font
{
    public Font(string name, string path)
    {
        Name = name;
        Path = path;
    }

    public string Name { get; }

    /// <summary>Resource path of the font file (for example "Fonts/Main").</summary>
    public string Path { get; }

    public override string ToString() => Name;
}
