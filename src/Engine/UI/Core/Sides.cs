using System.Numerics;

namespace Engine;

public static class Sides
{
    /// <summary>Where the side lies in a rectangle, as fractions of its size from the lower-left corner.</summary>
    public static Vector2 Fraction(this Side side) => side switch
    {
        Side.BottomLeft => new Vector2(0f, 0f),
        Side.Left => new Vector2(0f, 0.5f),
        Side.TopLeft => new Vector2(0f, 1f),
        Side.Top => new Vector2(0.5f, 1f),
        Side.TopRight => new Vector2(1f, 1f),
        Side.Right => new Vector2(1f, 0.5f),
        Side.BottomRight => new Vector2(1f, 0f),
        Side.Bottom => new Vector2(0.5f, 0f),
        _ => new Vector2(0.5f, 0.5f),
    };

    /// <summary>The point of the side on the rectangle.</summary>
    public static Vector2 PointOn(this Side side, UiRect rect) => rect.Min + side.Fraction() * rect.Size;
}
