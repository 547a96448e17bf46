namespace Engine;

/// <summary>
/// A picture of the frame the image effects read and write. Temporary ones come from a pool and go back to it, so the
/// effects of a frame allocate nothing once the pool holds their sizes; the window backend keeps a GPU texture per
/// pooled one, headless they hold nothing.
/// </summary>
public sealed class RenderTexture
{
    private static readonly List<RenderTexture> free = new();
    private static int lent;

    internal RenderTexture(int width, int height)
    {
        this.width = width;
        this.height = height;
    }

    public int width { get; }

    public int height { get; }

    /// <summary>Sampled smoothly between pixels (the default) rather than by the nearest pixel.</summary>
    public bool bilinear { get; set; } = true;

    /// <summary>Temporary textures handed out and not yet given back.</summary>
    public static int LentCount => lent;

    /// <summary>A texture of that size, at least one pixel each way, from the pool.</summary>
    public static RenderTexture GetTemporary(int width, int height)
    {
        width = Math.Max(width, 1);
        height = Math.Max(height, 1);
        lent++;
        for (var i = 0; i < free.Count; i++)
        {
            var texture = free[i];
            if (texture.width == width && texture.height == height)
            {
                free.RemoveAt(i);
                texture.bilinear = true;
                return texture;
            }
        }
        return new RenderTexture(width, height);
    }

    /// <summary>Gives a temporary texture back; null does nothing.</summary>
    public static void ReleaseTemporary(RenderTexture? texture)
    {
        if (texture == null || free.Contains(texture))
            return;
        lent--;
        free.Add(texture);
    }

    /// <summary>Empties the pool (the backend calls it when the window's size changes).</summary>
    internal static void ForgetPool()
    {
        free.Clear();
        lent = 0;
    }
}
