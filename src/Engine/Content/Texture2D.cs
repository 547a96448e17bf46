namespace Engine;

/// <summary>A packaged picture: its size comes from the file's header; the window backend loads the pixels from <see cref="Path"/>.</summary>
public sealed class Texture2D
{
    public Texture2D(string name, string path, int width, int height)
    {
        Name = name;
        Path = path;
        Width = width;
        Height = height;
    }

    public string Name { get; }

    /// <summary>The picture's file.</summary>
    public string Path { get; }

    public int Width { get; }

    public int Height { get; }

    public override string ToString() => Name;
}
