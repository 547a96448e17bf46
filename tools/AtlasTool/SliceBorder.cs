namespace AtlasTool;

/// <summary>Pixels of each edge kept at their size when a sprite is sliced.</summary>
public readonly record struct SliceBorder(int Left, int Bottom, int Right, int Top)
{
    public static SliceBorder All(int pixels) => new(pixels, pixels, pixels, pixels);

    /// <summary>Only the ends of a horizontal bar.</summary>
    public static SliceBorder Ends(int pixels) => new(pixels, 0, pixels, 0);

    /// <summary>Only the ends of a vertical bar.</summary>
    public static SliceBorder TopAndBottom(int pixels) => new(0, pixels, 0, pixels);
}
