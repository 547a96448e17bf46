namespace AtlasTool;

/// <summary>A sprite's rectangle on the atlas, in pixels from its top-left corner.</summary>
public readonly record struct Cell(int X, int Y, int Width, int Height);
