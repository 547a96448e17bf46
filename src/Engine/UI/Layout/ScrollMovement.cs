namespace Engine;

/// <summary>The axes along which a scroll view moves its content.</summary>
public enum ScrollMovement
{
    Horizontal,
    Vertical,
    Unrestricted,
}
