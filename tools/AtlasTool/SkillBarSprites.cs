/*
 * Builds two sprite recipes for each skill icon, one in colour and one in slate. Each icon method
 * composes a silhouette from signed-distance shapes and pairs it with a paint callback in an Icon,
 * and All wraps both in recipes. Enumerating All draws nothing: the pixels appear when a recipe's
 * Paint is invoked with a painter. Coordinates are absolute pixels of the 72-pixel cell with y
 * down, so a new Size needs new coordinates throughout.
 */
using System.Numerics;
using static AtlasTool.Palette;

namespace AtlasTool;

/// <summary>
/// The skills bar's icons: a flame, an ice burst, a spiked mine and two arrows swapping places, each in
/// colour and as a dim slate silhouette, the look under the colour while the skill recovers.
/// </summary>
public static class SkillBarSprites
{
    private const int Size = 72;

    /// <summary>
    /// The silhouette serves the shadow, the colour sprite and the gray one, so both sprites of a
    /// skill share the same edge; Paint receives it as its second argument.
    /// </summary>
    private sealed record Icon(string Skill, Shape Silhouette, Action<SpritePainter, Shape> Paint);

    public static IEnumerable<SpriteRecipe> All()
    {
        foreach (var icon in new[] { FlameStrike(), Mine(), SwapPosition(), FrostNova() })
        {
            yield return new SpriteRecipe("skill_" + icon.Skill, Size, Size, p =>
            {
                // Painted first, because the icon's own fills must cover the part of the shadow
                // beneath them.
                p.Shadow(icon.Silhouette, drop: 2.5f, softness: 3.5f, opacity: 0.55f);
                icon.Paint(p, icon.Silhouette);
            });
            yield return new SpriteRecipe("skill_" + icon.Skill + "_Gray", Size, Size, p =>
            {
                p.Fill(icon.Silhouette, SlateDeep, 0.9f);
                p.Fill(icon.Silhouette.Outline(2f), SlateMuted);
            });
        }
    }

    private static Icon FlameStrike()
    {
        // A round base with two tongues overlapping it. The silhouette runs from the tip at y 6 to
        // the disc's bottom at 47 + 17 = 64, which are the ends of the gradient below.
        var flame = Shapes.Circle(new Vector2(36f, 47f), 17f)
            .Union(Shapes.Polygon(new Vector2(19.5f, 45f), new Vector2(38f, 6f), new Vector2(52.5f, 44f)))
            .Union(Shapes.Polygon(new Vector2(21f, 40f), new Vector2(17f, 20f), new Vector2(32f, 34f)));
        return new Icon("FlameStrike", flame, (p, shape) =>
        {
            p.Fill(shape, Paints.Vertical(6f, 64f, "FFB347", "D2401A"));
            var core = Shapes.Circle(new Vector2(36f, 52f), 9f).Union(Shapes.Polygon(new Vector2(27.5f, 50f), new Vector2(37f, 26f), new Vector2(44.5f, 50f)));
            p.Fill(core, Paints.Vertical(26f, 61f, "FFF3B0", "FFC93C"));
            p.Fill(shape.Outline(2f), "5C1A08");
        });
    }

    private static Icon FrostNova()
    {
        var center = new Vector2(36f, 36f);
        var arms = Shapes.Circle(center, 7f);
        for (var i = 0; i < 6; i++)
        {
            // Arms stand 60 degrees apart. The twigs leave each arm 17 pixels out, at 45 degrees
            // to either side, since along and side are perpendicular unit vectors. The farthest
            // reach is 28 + 3 = 31 pixels from the centre at 36, which stays inside the cell.
            var (sin, cos) = MathF.SinCos(i * MathF.PI / 3f);
            var along = new Vector2(cos, sin);
            var side = new Vector2(-sin, cos);
            var branch = center + along * 17f;
            arms = arms.Union(Shapes.Capsule(center, center + along * 28f, 3f))
                .Union(Shapes.Capsule(branch, branch + (along - side) * 7f, 2.3f))
                .Union(Shapes.Capsule(branch, branch + (along + side) * 7f, 2.3f));
        }
        return new Icon("FrostNova", arms, (p, shape) =>
        {
            p.Fill(shape, Paints.Vertical(8f, 64f, "E6FAFF", "4FB3E8"));
            p.Fill(Shapes.Circle(center, 3.5f), White, 0.8f);
            p.Fill(shape.Outline(1.8f), "1C4E73");
        });
    }

    private static Icon Mine()
    {
        var center = new Vector2(36f, 40f);
        var mine = Shapes.Circle(center, 18f);
        for (var i = 0; i < 8; i++)
        {
            // The extra eighth of pi turns the spikes by 22.5 degrees, so none points straight up.
            // They start at 16, inside the body's radius of 18, so the union leaves no gap.
            var (sin, cos) = MathF.SinCos(i * MathF.PI / 4f + MathF.PI / 8f);
            mine = mine.Union(Shapes.Capsule(center + new Vector2(cos, sin) * 16f, center + new Vector2(cos, sin) * 25f, 3.2f));
        }
        return new Icon("Mine", mine, (p, shape) =>
        {
            p.Fill(shape, Paints.Vertical(14f, 66f, "7A838F", "2E333A"));
            p.Fill(Shapes.Circle(center + new Vector2(-6f, -7f), 5f), White, 0.25f);
            p.Fill(Shapes.Circle(center, 6f), "FF4A3A");
            p.Fill(Shapes.Circle(center, 6f).Outline(1.5f), RedDark);
            p.Fill(shape.Outline(2f), "15181C");
        });
    }

    // Two arrows along each other in opposite directions: the upper to the right, the lower to the left.
    private static Icon SwapPosition()
    {
        var right = Arrow(new Vector2(12f, 24f), new Vector2(60f, 24f));
        var left = Arrow(new Vector2(60f, 48f), new Vector2(12f, 48f));
        // The union only feeds the shadow and the gray sprite. The callback ignores it and fills
        // each arrow separately, because they have different colours.
        return new Icon("SwapPosition", right.Union(left), (p, _) =>
        {
            p.Fill(right, Paints.Vertical(12f, 36f, GoldLight, GoldDeep));
            p.Fill(left, Paints.Vertical(36f, 60f, "B5F5B5", "3FA34A"));
            p.Fill(right.Outline(2f), GoldDark);
            p.Fill(left.Outline(2f), "17451C");
        });
    }

    private static Shape Arrow(Vector2 from, Vector2 to)
    {
        // The two ends must differ, or normalizing gives NaN. For (12, 24) to (60, 24) the neck is
        // (44, 24) and the head's corners are (44, 36), (60, 24) and (44, 12), before growing by 1
        // rounds them.
        var along = Vector2.Normalize(to - from);
        var side = new Vector2(-along.Y, along.X);
        var neck = to - along * 16f;
        return Shapes.Capsule(from, neck, 4.5f)
            .Union(Shapes.Polygon(neck + side * 12f, to, neck - side * 12f).Grow(1f));
    }
}
