namespace AtlasTool;

/// <summary>
/// One sprite of the atlas: its name, size, the border (left, bottom, right, top) a sliced sprite
/// keeps unstretched, and how it is painted.
/// </summary>
public sealed record SpriteRecipe(string Name, int Width, int Height, SliceBorder Border, Action<SpritePainter> Paint)
{
    public SpriteRecipe(string name, int width, int height, Action<SpritePainter> paint)
        : this(name, width, height, default, paint)
    {
    }
}
