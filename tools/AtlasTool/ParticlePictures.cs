using System.Numerics;

namespace AtlasTool;

/// <summary>
/// The particle textures: white shapes on clear ground with soft edges, so a system's colours tint
/// them and additive blending lights only where they are.
/// </summary>
public static class ParticlePictures
{
    private static readonly Vector2 centre = new(ParticlePicture.Size * 0.5f);

    public static IReadOnlyList<ParticlePicture> All() =>
    [
        new("SoftDot", (canvas, cell) => canvas.Fill(cell, Shapes.Circle(centre, 31f), Glow(centre, 31f, 1.6f))),
        new("Spark", PaintSpark),
        new("SmokePuff", PaintSmokePuff),
        new("Flame", PaintFlame),
        new("Snowflake", PaintSnowflake),
        new("RainStreak", PaintRainStreak),
        new("Ring", (canvas, cell) =>
        {
            canvas.Fill(cell, Shapes.Circle(centre, 24f).Outline(5f), Paints.Solid("FFFFFF"), feather: 3f);
            canvas.Fill(cell, Shapes.Circle(centre, 24f).Outline(14f), Paints.Solid("FFFFFF", 0.25f), feather: 6f);
        }),
    ];

    /// <summary>White, fading from opaque at the centre to clear at the radius; a higher power gives a tighter core.</summary>
    private static Paint Glow(Vector2 at, float radius, float power) => point =>
        new Vector4(1f, 1f, 1f, MathF.Pow(Math.Clamp(1f - Vector2.Distance(point, at) / radius, 0f, 1f), power));

    private static void PaintSpark(Canvas canvas, Cell cell)
    {
        canvas.Fill(cell, Shapes.Circle(centre, 30f), Glow(centre, 30f, 3f));
        canvas.Fill(cell, Shapes.Capsule(centre - new Vector2(0f, 28f), centre + new Vector2(0f, 28f), 1.5f), Glow(centre, 30f, 0.8f), feather: 2f);
        canvas.Fill(cell, Shapes.Capsule(centre - new Vector2(20f, 0f), centre + new Vector2(20f, 0f), 1.2f), Glow(centre, 22f, 0.8f), feather: 2f);
        canvas.Fill(cell, Shapes.Circle(centre, 4f), Paints.Solid("FFFFFF"), feather: 3f);
    }

    private static void PaintSmokePuff(Canvas canvas, Cell cell)
    {
        // Lumps of a cloud, fixed here so the picture is the same on every run.
        (float X, float Y, float Radius, float Opacity)[] lumps =
        [
            (32f, 34f, 22f, 0.55f), (22f, 28f, 14f, 0.5f), (42f, 26f, 15f, 0.5f),
            (24f, 42f, 13f, 0.45f), (41f, 42f, 14f, 0.45f), (32f, 20f, 12f, 0.4f),
        ];
        foreach (var (x, y, radius, opacity) in lumps)
        {
            var at = new Vector2(x, y);
            canvas.Fill(cell, Shapes.Circle(at, radius), Glow(at, radius, 0.9f), feather: 1f, opacity: opacity);
        }
    }

    private static void PaintFlame(Canvas canvas, Cell cell)
    {
        // A tongue: round at the foot, drawn to a point at the top (rows count down).
        var body = Shapes.Circle(new Vector2(32f, 42f), 16f)
            .Union(Shapes.Polygon(new Vector2(17f, 40f), new Vector2(32f, 3f), new Vector2(47f, 40f)))
            .Grow(-2f);
        canvas.Fill(cell, body, Paints.Vertical(4f, 58f, Paints.Hex("FFFFFF", 0.35f), Paints.Hex("FFFFFF", 0.9f)), feather: 8f);
        var core = Shapes.Circle(new Vector2(32f, 44f), 8f)
            .Union(Shapes.Polygon(new Vector2(25f, 43f), new Vector2(32f, 20f), new Vector2(39f, 43f)));
        canvas.Fill(cell, core, Paints.Solid("FFFFFF"), feather: 6f);
    }

    // A falling drop seen as a thin upright stroke, brightest at its leading foot, so a billboard facing
    // a camera that looks down on the field reads as rain and not as a floating dot.
    private static void PaintRainStreak(Canvas canvas, Cell cell)
    {
        var stroke = Shapes.Capsule(new Vector2(32f, 6f), new Vector2(32f, 58f), 1.6f);
        canvas.Fill(cell, stroke, Paints.Vertical(6f, 58f, Paints.Hex("FFFFFF", 0.1f), Paints.Hex("FFFFFF", 0.95f)), feather: 1.5f);
    }

    private static void PaintSnowflake(Canvas canvas, Cell cell)
    {
        var flake = Shapes.Circle(centre, 3.5f);
        for (var arm = 0; arm < 6; arm++)
        {
            var angle = MathF.PI / 3f * arm;
            var along = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            var across = new Vector2(-along.Y, along.X);
            flake = flake.Union(Shapes.Capsule(centre, centre + along * 27f, 1.8f));
            foreach (var (at, length) in new[] { (11f, 8f), (19f, 6f) })
            {
                var root = centre + along * at;
                flake = flake
                    .Union(Shapes.Capsule(root, root + (along + across) * (length * 0.7f), 1.4f))
                    .Union(Shapes.Capsule(root, root + (along - across) * (length * 0.7f), 1.4f));
            }
        }
        canvas.Fill(cell, flake.Grow(2.5f), Paints.Solid("FFFFFF", 0.3f), feather: 4f);
        canvas.Fill(cell, flake, Paints.Solid("FFFFFF"), feather: 1.2f);
    }
}
