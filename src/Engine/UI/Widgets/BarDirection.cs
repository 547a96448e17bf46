namespace Engine;

/// <summary>Which way a bar fills as its value grows.</summary>
public enum BarDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
