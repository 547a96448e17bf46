using System.Numerics;

namespace AtlasTool;

/// <summary>The video panel's pictures: the red record dot, the stop square and the film strip of the videos folder.</summary>
public static class VideoSprites
{
    public static IEnumerable<SpriteRecipe> All()
    {
        yield return new SpriteRecipe("video_record", 48, 48, Record);
        yield return new SpriteRecipe("video_stop", 48, 48, Stop);
        yield return new SpriteRecipe("video_film", 48, 48, Film);
    }

    private static void Red(SpritePainter p, Shape shape)
    {
        p.Shadow(shape, drop: 1.5f, softness: 2.5f, opacity: 0.55f);
        p.Fill(shape, Paints.Vertical(6f, 42f, "F0625A", "B3261E"));
        p.Fill(shape.Outline(2f), Paints.Solid("6E1410"));
    }

    private static void Record(SpritePainter p) => Red(p, Shapes.Circle(new Vector2(24f, 24f), 16f));

    private static void Stop(SpritePainter p) => Red(p, Shapes.RoundedRect(9f, 9f, 30f, 30f, 4f));

    // A strip with holes along both edges and a play sign in the frame.
    private static void Film(SpritePainter p)
    {
        var strip = Shapes.RoundedRect(6f, 8f, 36f, 32f, 3f);
        for (var i = 0; i < 4; i++)
        {
            var y = 11f + i * 7.5f;
            strip = strip.Subtract(Shapes.RoundedRect(8f, y, 4f, 4f, 1f)).Subtract(Shapes.RoundedRect(36f, y, 4f, 4f, 1f));
        }
        p.Shadow(strip, drop: 1.5f, softness: 2.5f, opacity: 0.55f);
        p.Fill(strip, Paints.Vertical(8f, 40f, "5A5A66", "2E2E36"));
        p.Fill(Shapes.Polygon(new Vector2(20f, 16f), new Vector2(31f, 24f), new Vector2(20f, 32f)), Paints.Solid("F4F1DE"));
    }
}
