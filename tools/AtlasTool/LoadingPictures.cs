using System.Globalization;
using System.Numerics;

namespace AtlasTool;

/// <summary>
/// The ten loading pictures "1" to "10": a keep on a hill under a sky of the hour, rows of hills fading into the
/// distance, a sun or a moon and, at night, stars. Each picture draws its hills and keep from its own number, so
/// every run paints the same pictures.
/// </summary>
public static class LoadingPictures
{
    public const int Width = 640;
    public const int Height = 360;

    private sealed record Hour(string SkyTop, string SkyBottom, string Sun, string[] Hills, bool IsNight);

    private static readonly Hour[] hours =
    [
        new("2E4C7A", "F2B27A", "FFE3A3", ["8C7A8F", "5E5A73", "3B3A52", "1F2133"], false),
        new("4F8FD0", "BFE3F5", "FFF6D8", ["8FB3A0", "5F8F6A", "3E6B47", "23402B"], false),
        new("3B2A5C", "E8835A", "FFD08A", ["9A5F6E", "6A3F55", "43283E", "241626"], false),
        new("0B1330", "27366B", "E8EEF7", ["34406B", "252F52", "19213B", "0E1324"], true),
        new("6C8FB0", "D8DEE3", "FFFFFF", ["B8C4CC", "8D9CA8", "62707D", "3A434C"], false),
    ];

    public static IReadOnlyList<(string Name, byte[] Rgba)> All() =>
        Enumerable.Range(1, 10).Select(number => (number.ToString(CultureInfo.InvariantCulture), Paint(number))).ToList();

    private static byte[] Paint(int number)
    {
        var canvas = new Canvas(Width, Height);
        var cell = new Cell(0, 0, Width, Height);
        var hour = hours[(number - 1) % hours.Length];
        var random = new Lcg((uint)number * 2654435761u);

        canvas.Fill(cell, Shapes.RoundedRect(-2f, -2f, Width + 4f, Height + 4f, 0f), Paints.Vertical(0f, Height * 0.75f, hour.SkyTop, hour.SkyBottom));
        if (hour.IsNight)
        {
            for (var i = 0; i < 70; i++)
            {
                var at = new Vector2(random.Next(0f, Width), random.Next(0f, Height * 0.55f));
                canvas.Fill(cell, Shapes.Circle(at, random.Next(0.6f, 1.6f)), Paints.Solid("FFFFFF", random.Next(0.4f, 1f)));
            }
        }
        var sun = new Vector2(random.Next(Width * 0.15f, Width * 0.85f), random.Next(Height * 0.15f, Height * 0.35f));
        canvas.Fill(cell, Shapes.Circle(sun, 60f), Paints.Solid(hour.Sun, 0.18f), feather: 40f);
        canvas.Fill(cell, Shapes.Circle(sun, 26f), Paints.Solid(hour.Sun), feather: 2f);

        var keepX = random.Next(Width * 0.25f, Width * 0.75f);
        for (var row = 0; row < hour.Hills.Length; row++)
        {
            var baseline = Height * (0.5f + row * 0.11f);
            // The keep stands behind the third row of hills, which hides its foot.
            if (row == 2)
                canvas.Fill(cell, Keep(keepX, baseline + 12f), Paints.Solid(hour.Hills[3]));
            var hill = Hill(baseline, 10f + row * 6f, random.Next(0.008f, 0.02f), random.Next(0f, 6.28f));
            canvas.Fill(cell, hill, Paints.Solid(hour.Hills[row]), feather: row == 0 ? 3f : 1.5f);
        }
        return canvas.ToRgba();
    }

    // Inside below a wavy line; y grows downwards.
    private static Shape Hill(float baseline, float amplitude, float frequency, float phase) => point =>
        baseline + amplitude * MathF.Sin(point.X * frequency + phase) + amplitude * 0.4f * MathF.Sin(point.X * frequency * 2.7f + phase * 1.3f) - point.Y;

    // A keep with two crenellated towers and a pointed roof on the middle one, standing on the ground line.
    private static Shape Keep(float x, float ground)
    {
        var body = Shapes.RoundedRect(x - 34f, ground - 40f, 68f, 44f, 0f);
        var left = Shapes.RoundedRect(x - 52f, ground - 62f, 22f, 66f, 0f);
        var right = Shapes.RoundedRect(x + 30f, ground - 62f, 22f, 66f, 0f);
        var middle = Shapes.RoundedRect(x - 12f, ground - 78f, 24f, 82f, 0f);
        var roof = Shapes.Polygon(new Vector2(x - 16f, ground - 78f), new Vector2(x, ground - 104f), new Vector2(x + 16f, ground - 78f));
        var keep = body.Union(left).Union(right).Union(middle).Union(roof);
        for (var i = 0; i < 3; i++)
        {
            keep = keep.Union(Shapes.RoundedRect(x - 52f + i * 8f, ground - 70f, 5f, 8f, 0f));
            keep = keep.Union(Shapes.RoundedRect(x + 31f + i * 8f, ground - 70f, 5f, 8f, 0f));
        }
        return keep;
    }

    // A small generator of our own, so the pictures never depend on a library's random sequence.
    private sealed class Lcg(uint state)
    {
        public float Next(float min, float max)
        {
            state = state * 1664525u + 1013904223u;
            return min + (max - min) * (state >> 8) / (float)(1 << 24);
        }
    }
}
