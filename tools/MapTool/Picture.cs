using System.Numerics;

namespace MapTool;

/// <summary>A distance to a shape's edge: negative inside.</summary>
public delegate float Shape(Vector2 point);

/// <summary>A picture being painted, straight RGB in floats, origin top left and y down; shapes get smoothed edges.</summary>
public sealed class Picture
{
    private readonly Vector3[] pixels;

    public Picture(int width, int height, Vector3 background)
    {
        Width = width;
        Height = height;
        pixels = new Vector3[width * height];
        Array.Fill(pixels, background);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Lays the colour over the part of the box the shape covers.</summary>
    public void Fill(Shape shape, Func<Vector2, Vector3> colour, float opacity, Box box)
    {
        for (var y = Math.Max(0, box.Top); y < Math.Min(Height, box.Bottom); y++)
        {
            for (var x = Math.Max(0, box.Left); x < Math.Min(Width, box.Right); x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f);
                var coverage = Math.Clamp(0.5f - shape(point), 0f, 1f) * opacity;
                if (coverage <= 0f)
                    continue;
                ref var pixel = ref pixels[y * Width + x];
                pixel = Vector3.Lerp(pixel, colour(point), coverage);
            }
        }
    }

    public void Fill(Shape shape, Vector3 colour, float opacity, Box box) => Fill(shape, _ => colour, opacity, box);

    public void Fill(Shape shape, Vector3 colour, float opacity = 1f) => Fill(shape, colour, opacity, new Box(0, 0, Width, Height));

    public byte[] ToRgba()
    {
        var bytes = new byte[pixels.Length * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            bytes[i * 4] = ToByte(pixels[i].X);
            bytes[i * 4 + 1] = ToByte(pixels[i].Y);
            bytes[i * 4 + 2] = ToByte(pixels[i].Z);
            bytes[i * 4 + 3] = 255;
        }
        return bytes;
    }

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}

/// <summary>The pixels a shape may touch: left and top included, right and bottom not.</summary>
public readonly record struct Box(int Left, int Top, int Right, int Bottom)
{
    public static Box Around(Vector2 from, Vector2 to, float margin) => new(
        (int)MathF.Floor(MathF.Min(from.X, to.X) - margin), (int)MathF.Floor(MathF.Min(from.Y, to.Y) - margin),
        (int)MathF.Ceiling(MathF.Max(from.X, to.X) + margin), (int)MathF.Ceiling(MathF.Max(from.Y, to.Y) + margin));
}
