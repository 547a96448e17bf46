using System.Numerics;
using static AtlasTool.Palette;

namespace AtlasTool;

/// <summary>
/// The pause panel's switch pictures: a note for the music, a speaker for the sound, a camera for the camera
/// effects, and the red bar laid over a picture whose feature is switched off.
/// </summary>
public static class PauseSprites
{
    public static IEnumerable<SpriteRecipe> All()
    {
        yield return new SpriteRecipe("pause_music", 48, 48, Note);
        yield return new SpriteRecipe("pause_sound", 48, 48, Speaker);
        yield return new SpriteRecipe("pause_effects", 48, 48, Camera);
        yield return new SpriteRecipe("pause_off", 48, 48, OffBar);
    }

    private static void Gold(SpritePainter p, Shape shape)
    {
        p.Shadow(shape, drop: 1.5f, softness: 2.5f, opacity: 0.55f);
        p.Fill(shape, Paints.Vertical(6f, 42f, GoldLight, GoldDeep));
        p.Fill(shape.Outline(2f), GoldDark);
    }

    // Two beamed quavers.
    private static void Note(SpritePainter p)
    {
        var heads = Shapes.Circle(new Vector2(14f, 35f), 5.5f).Union(Shapes.Circle(new Vector2(33f, 31f), 5.5f));
        var stems = Shapes.RoundedRect(17.5f, 12f, 3.5f, 24f, 1f).Union(Shapes.RoundedRect(36.5f, 8f, 3.5f, 24f, 1f));
        var beam = Shapes.Polygon(new Vector2(17.5f, 11f), new Vector2(40f, 6f), new Vector2(40f, 12f), new Vector2(17.5f, 17f));
        Gold(p, heads.Union(stems).Union(beam));
    }

    // A speaker with two sound waves.
    private static void Speaker(SpritePainter p)
    {
        var body = Shapes.Polygon(new Vector2(7f, 18f), new Vector2(15f, 18f), new Vector2(25f, 9f), new Vector2(25f, 39f),
            new Vector2(15f, 30f), new Vector2(7f, 30f)).Grow(0.5f);
        // The arcs keep to a wedge opening to the right of the cone.
        var waves = Shapes.Circle(new Vector2(25f, 24f), 8f).Outline(3f).Union(Shapes.Circle(new Vector2(25f, 24f), 15f).Outline(3f))
            .Intersect(point => MathF.Abs(point.Y - 24f) - (point.X - 27f) * 0.9f);
        Gold(p, body.Union(waves));
    }

    // A camera body with its lens.
    private static void Camera(SpritePainter p)
    {
        var body = Shapes.RoundedRect(5f, 14f, 38f, 25f, 4f).Union(Shapes.RoundedRect(16f, 9f, 15f, 7f, 2f));
        var lens = Shapes.Circle(new Vector2(24f, 26.5f), 7.5f);
        Gold(p, body.Subtract(lens.Grow(1.5f)).Union(lens));
        p.Fill(Shapes.Circle(new Vector2(24f, 26.5f), 4.5f), Paints.Vertical(22f, 31f, SlateTop, SlateDeep));
        p.Fill(Shapes.Circle(new Vector2(22.5f, 25f), 1.5f), White, 0.7f);
    }

    // Laid over a picture: the feature is off.
    private static void OffBar(SpritePainter p)
    {
        var bar = Shapes.Capsule(new Vector2(9f, 9f), new Vector2(39f, 39f), 3.5f);
        p.Shadow(bar, drop: 1f, softness: 2f, opacity: 0.6f);
        p.Fill(bar, Paints.Vertical(6f, 42f, Red, RedDeep));
        p.Fill(bar.Outline(1.5f), RedDark);
    }
}
