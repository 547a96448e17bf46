namespace Engine;

/// <summary>The size of the game's view in pixels; the window backend keeps it current, headless it stays at its default.</summary>
public static class Screen
{
    public static int width { get; private set; } = 1280;

    public static int height { get; private set; } = 720;

    public static float aspect => height > 0 ? (float)width / height : 1f;

    internal static void SetSize(int newWidth, int newHeight)
    {
        if (newWidth > 0 && newHeight > 0)
        {
            width = newWidth;
            height = newHeight;
        }
    }
}
