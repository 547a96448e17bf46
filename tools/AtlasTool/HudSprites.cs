using System.Numerics;
using static AtlasTool.Palette;

namespace AtlasTool;

/// <summary>
/// The HUD's sprites: the waves flag and the timer's hourglass beside the stats, the round button face, the
/// pictures of the pause, resume, speed and call-wave buttons, and the ring that shows the early-call bonus.
/// </summary>
public static class HudSprites
{

    public static IEnumerable<SpriteRecipe> All()
    {
        yield return new SpriteRecipe("hud_flag", 48, 48, Flag);
        yield return new SpriteRecipe("hud_hourglass", 48, 48, Hourglass);
        yield return new SpriteRecipe("hud_button", 64, 64, ButtonFace);
        yield return new SpriteRecipe("hud_pause", 40, 40, Pause);
        yield return new SpriteRecipe("hud_speed_up", 40, 40, p => Triangles(p, 2, GoldLight, GoldDeep, GoldDark));
        yield return new SpriteRecipe("hud_slow_down", 40, 40, p => Triangles(p, 1, GoldLight, GoldDeep, GoldDark));
        yield return new SpriteRecipe("hud_call_wave", 40, 40, Horn);
        yield return new SpriteRecipe("hud_wave_ring", 80, 80, WaveRing);
    }

    // A red banner on a pole: the waves still to come.
    private static void Flag(SpritePainter p)
    {
        var pole = Shapes.Capsule(new Vector2(12f, 7f), new Vector2(12f, 42f), 2f);
        var banner = Shapes.Polygon(new Vector2(13f, 9f), new Vector2(26f, 12f), new Vector2(40f, 8f), new Vector2(36f, 17.5f),
            new Vector2(40f, 27f), new Vector2(26f, 30f), new Vector2(13f, 27f)).Grow(0.5f);
        p.Shadow(pole.Union(banner), drop: 2f, softness: 3f, opacity: 0.55f);
        p.Fill(pole, Paints.Vertical(6f, 42f, Steel, SteelDark));
        p.Fill(Shapes.Circle(new Vector2(12f, 6.5f), 3.2f), Paints.Vertical(3f, 10f, GoldLight, GoldDeep));
        p.Fill(banner, Paints.Vertical(8f, 30f, Red, RedDeep));
        p.Fill(Shapes.Polygon(new Vector2(13f, 10f), new Vector2(26f, 13f), new Vector2(26f, 17f), new Vector2(13f, 15f)), White, 0.3f);
        p.Fill(banner.Outline(2f), RedDark);
        p.Fill(pole.Outline(1.2f), SteelDark);
    }

    private static void Hourglass(SpritePainter p)
    {
        var glass = Shapes.Polygon(new Vector2(14f, 10f), new Vector2(34f, 10f), new Vector2(25.5f, 24f), new Vector2(34f, 38f),
            new Vector2(14f, 38f), new Vector2(22.5f, 24f)).Grow(1f);
        var caps = Shapes.RoundedRect(10f, 6f, 28f, 5f, 2f).Union(Shapes.RoundedRect(10f, 37f, 28f, 5f, 2f));
        p.Shadow(glass.Union(caps), drop: 2f, softness: 3f, opacity: 0.55f);
        p.Fill(glass, "DCEBF5", 0.85f);
        var sand = Shapes.Polygon(new Vector2(16f, 16f), new Vector2(32f, 16f), new Vector2(24f, 23f))
            .Union(Shapes.Polygon(new Vector2(24f, 29f), new Vector2(32.5f, 37.5f), new Vector2(15.5f, 37.5f)))
            .Union(Shapes.Capsule(new Vector2(24f, 22f), new Vector2(24f, 33f), 0.8f));
        p.Fill(sand, Paints.Vertical(16f, 38f, Gold, GoldDeep));
        p.Fill(glass.Outline(1.6f), SteelDark);
        p.Fill(caps, Paints.Vertical(6f, 42f, "A0703C", "6B4420"));
        p.Fill(caps.Outline(1.4f), GoldDark);
    }

    // The slate disc with a gold rim that every HUD button sits on.
    private static void ButtonFace(SpritePainter p)
    {
        var disc = Shapes.Circle(p.Center, 28.5f);
        p.Shadow(disc, drop: 2.5f, softness: 3.5f, opacity: 0.6f);
        p.Fill(disc, Paints.Vertical(4f, 60f, SlateTop, SlateDeep));
        p.Fill(Shapes.Circle(p.Center, 25f).Intersect(Shapes.Above(p.Center.Y - 4f)), White, 0.08f);
        p.Fill(Shapes.Circle(p.Center, 25.5f).Outline(1.2f), SlateLine);
        p.Fill(disc.Outline(3f), Paints.Vertical(4f, 60f, GoldLight, GoldDeep));
    }

    private static void Pause(SpritePainter p)
    {
        var bars = Shapes.RoundedRect(10f, 8f, 7.5f, 24f, 2.5f).Union(Shapes.RoundedRect(22.5f, 8f, 7.5f, 24f, 2.5f));
        p.Shadow(bars, drop: 1.5f, softness: 2.5f, opacity: 0.55f);
        p.Fill(bars, Paints.Vertical(8f, 32f, GoldLight, GoldDeep));
        p.Fill(bars.Outline(2f), GoldDark);
    }

    /// <summary>One play triangle, or two side by side for fast forward, centred in the sprite.</summary>
    private static void Triangles(SpritePainter p, int count, string top, string bottom, string line)
    {
        const float Width = 13f;
        var start = p.Center.X - count * Width * 0.5f + (count == 1 ? 1.5f : 0f);
        Shape? shape = null;
        for (var i = 0; i < count; i++)
        {
            var x = start + i * Width;
            var triangle = Shapes.Polygon(new Vector2(x, 10f), new Vector2(x + Width + (count == 1 ? 3f : 0f), 20f), new Vector2(x, 30f)).Grow(1.5f);
            shape = shape == null ? triangle : shape.Union(triangle);
        }
        p.Shadow(shape!, drop: 1.5f, softness: 2.5f, opacity: 0.55f);
        p.Fill(shape!, Paints.Vertical(8f, 32f, top, bottom));
        p.Fill(shape!.Outline(2f), line);
    }

    // A war horn, blown to call the next wave: it rises from the mouthpiece at the lower left to the open bell.
    private static void Horn(SpritePainter p)
    {
        static Vector2 At(float t) => new(7f + 22f * t, 30f - 16f * t * t + 4f * MathF.Sin(t * MathF.PI));
        static float Radius(float t) => 2.4f + 6.6f * t * t;
        var horn = Shapes.Circle(At(0f), Radius(0f));
        const int Steps = 20;
        for (var i = 1; i <= Steps; i++)
        {
            var t = i / (float)Steps;
            horn = horn.Union(Shapes.Circle(At(t), Radius(t)));
        }
        p.Shadow(horn, drop: 1.5f, softness: 2.5f, opacity: 0.6f);
        p.Fill(horn, Paints.Vertical(4f, 36f, Bone, BoneDeep));
        foreach (var t in new[] { 0.42f, 0.68f })
            p.Fill(Shapes.Circle(At(t), Radius(t) + 0.5f).Outline(2.4f).Intersect(horn.Grow(-0.6f)).Intersect(Shapes.Circle(At(t), Radius(t) + 2f)), GoldDeep);
        p.Fill(Shapes.Circle(At(0f), 3f), Paints.Vertical(27f, 35f, GoldLight, GoldDeep));
        p.Fill(horn.Outline(2f), BoneDark);
        p.Fill(Shapes.Circle(At(1f), Radius(1f) - 2.2f), BoneDark, 0.9f);
        p.Fill(Shapes.Circle(At(1f), Radius(1f) - 1f).Outline(1.6f), GoldDeep);
    }

    // A bright gold ring around the call button; the HUD shows only the share of the bonus left.
    private static void WaveRing(SpritePainter p)
    {
        var ring = Shapes.Circle(p.Center, 36f).Outline(5f);
        p.Fill(ring.Grow(1.5f), GoldDark, 0.8f);
        p.Fill(ring, Paints.Vertical(2f, 78f, GoldLight, Gold));
    }
}
