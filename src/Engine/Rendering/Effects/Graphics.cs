namespace Engine;

/// <summary>The full-screen drawing the image effects use, handed to the blitter in force.</summary>
public static class Graphics
{
    /// <summary>The window backend's chain while a window is open; null headless, where nothing is drawn.</summary>
    public static IImageBlitter? Blitter { get; set; }

    /// <summary>Copies a picture unchanged.</summary>
    public static void Blit(RenderTexture source, RenderTexture? destination) => Blitter?.Blit(source, destination, null, 0);

    public static void Blit(RenderTexture source, RenderTexture? destination, Material material, int pass = 0) =>
        Blitter?.Blit(source, destination, material, pass);
}
