namespace Desktop;

/// <summary>The window's size in pixels when it opens; scripted clicks are checked against it.</summary>
public static class WindowSize
{
    public const int Width = 1280;
    public const int Height = 720;
}
