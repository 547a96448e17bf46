namespace Engine;

/// <summary>
/// The nine sides of a rectangle: where a widget's pivot lies and which side of the screen or of a
/// widget an anchor holds to. The values are stored in scripted actions and must not change.
/// </summary>
public enum Side
{
    BottomLeft = 0,
    Left = 1,
    TopLeft = 2,
    Top = 3,
    TopRight = 4,
    Right = 5,
    BottomRight = 6,
    Bottom = 7,
    Center = 8,
}
