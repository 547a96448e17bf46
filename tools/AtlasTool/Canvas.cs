using System.Numerics;

namespace AtlasTool;

/// <summary>
/// The atlas picture while it is painted: premultiplied RGBA in floats, so layered edges blend
/// without dark fringes. Turned into 8-bit straight RGBA at the end.
/// </summary>
public sealed class Canvas
{
    private readonly Vector4[] pixels;

    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new Vector4[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Lays the paint over the part of the cell the shape covers; edges are smoothed over <paramref name="feather"/> pixels.</summary>
    public void Fill(Cell cell, Shape shape, Paint paint, float feather = 1f, float opacity = 1f)
    {
        for (var y = 0; y < cell.Height; y++)
        {
            for (var x = 0; x < cell.Width; x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f);
                var coverage = Math.Clamp(0.5f - shape(point) / feather, 0f, 1f);
                if (coverage <= 0f)
                    continue;
                var colour = paint(point);
                var alpha = colour.W * coverage * opacity;
                ref var pixel = ref pixels[(cell.Y + y) * Width + cell.X + x];
                pixel = new Vector4(colour.X * alpha, colour.Y * alpha, colour.Z * alpha, alpha) + pixel * (1f - alpha);
            }
        }
    }

    /// <summary>
    /// The picture as 8-bit straight RGBA. Fully clear pixels take the colour of their painted
    /// neighbours, so filtering at a sprite's edge does not pull in black.
    /// </summary>
    public byte[] ToRgba()
    {
        var straight = new Vector4[pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            straight[i] = p.W > 0f ? new Vector4(p.X / p.W, p.Y / p.W, p.Z / p.W, p.W) : Vector4.Zero;
        }
        ColourBleed.Spread(straight, Width, Height, passes: 3);
        var bytes = new byte[pixels.Length * 4];
        for (var i = 0; i < straight.Length; i++)
        {
            bytes[i * 4] = ToByte(straight[i].X);
            bytes[i * 4 + 1] = ToByte(straight[i].Y);
            bytes[i * 4 + 2] = ToByte(straight[i].Z);
            bytes[i * 4 + 3] = ToByte(pixels[i].W);
        }
        return bytes;
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
