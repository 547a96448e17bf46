using Engine;

namespace Game;

/// <summary>
/// A picture of 32-bit colours held in memory, rows counted from its bottom as texture coordinates
/// are; it repeats beyond its edges when sampled.
/// </summary>
public sealed class PixelTexture
{
    private readonly byte[] rgba;

    public PixelTexture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        rgba = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixel at column <paramref name="x"/> and row <paramref name="y"/> from the bottom, the picture repeating beyond its edges.</summary>
    public Color GetPixel(int x, int y)
    {
        var at = Index(x, y);
        return new Color(rgba[at] / 255f, rgba[at + 1] / 255f, rgba[at + 2] / 255f, rgba[at + 3] / 255f);
    }

    public void SetPixel(int x, int y, Color color)
    {
        var at = Index(x, y);
        rgba[at] = ToByte(color.r);
        rgba[at + 1] = ToByte(color.g);
        rgba[at + 2] = ToByte(color.b);
        rgba[at + 3] = ToByte(color.a);
    }

    /// <summary>The colour at texture coordinate (u, v), blended between the four nearest pixel centres.</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        var px = u * Width - 0.5f;
        var py = v * Height - 0.5f;
        var x0 = (int)MathF.Floor(px);
        var y0 = (int)MathF.Floor(py);
        var tx = px - x0;
        var ty = py - y0;
        var bottom = Color.Lerp(GetPixel(x0, y0), GetPixel(x0 + 1, y0), tx);
        var top = Color.Lerp(GetPixel(x0, y0 + 1), GetPixel(x0 + 1, y0 + 1), tx);
        return Color.Lerp(bottom, top, ty);
    }

    /// <summary>The pixels as RGBA bytes, the top row first as picture files store them.</summary>
    public byte[] ToRgbaTopDown()
    {
        var result = new byte[rgba.Length];
        var stride = Width * 4;
        for (var y = 0; y < Height; y++)
            Array.Copy(rgba, y * stride, result, (Height - 1 - y) * stride, stride);
        return result;
    }

    private int Index(int x, int y)
    {
        x = ((x % Width) + Width) % Width;
        y = ((y % Height) + Height) % Height;
        return (y * Width + x) * 4;
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
