namespace Desktop.Tests;

/// <summary>A rectangle of screenshot pixels from the top left.</summary>
internal readonly record struct PixelBox(int X, int Y, int Width, int Height)
{
    public int Area => Width * Height;

    /// <summary>The pixels of a rectangle in the interface root's units (origin at the centre, y up) on a screen where a unit is a pixel.</summary>
    public static PixelBox Of(Engine.UiRect rect, int screenWidth, int screenHeight) =>
        new((int)(screenWidth * 0.5f + rect.X), (int)(screenHeight * 0.5f - rect.YMax), (int)rect.Width, (int)rect.Height);
}
