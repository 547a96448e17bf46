using System.Numerics;
using static AtlasTool.Palette;

namespace AtlasTool;

/// <summary>The health bars' frame and fills, and the wave indicator's badge, arrow and count pill.</summary>
public static class InfoPanelSprites
{
    public static IEnumerable<SpriteRecipe> All()
    {
        yield return new SpriteRecipe("healthbar_frame", 20, 8, SliceBorder.Ends(4), BarFrame);
        yield return new SpriteRecipe("healthbar_fill_mob", 8, 4, p => BarFill(p, "9CF27A", "2F9C3C"));
        yield return new SpriteRecipe("healthbar_fill_field", 8, 4, p => BarFill(p, "9FF5E0", "1E9C7E"));
        yield return new SpriteRecipe("wave_indicator_bubble", 64, 64, Bubble);
        yield return new SpriteRecipe("wave_indicator_arrow", 24, 20, Arrow);
        yield return new SpriteRecipe("wave_indicator_count", 34, 24, SliceBorder.Ends(12), CountPill);
    }

    // A dark, nearly opaque case, so the fill reads over grass, water and snow alike.
    private static void BarFrame(SpritePainter p)
    {
        var frame = Shapes.RoundedRect(0f, 0f, 20f, 8f, 3f);
        p.Fill(frame, "0B0E12", 0.9f);
        p.Fill(Shapes.RoundedRect(1.5f, 1.5f, 17f, 5f, 1.5f), "2A1416");
        p.Fill(frame.Outline(1f), "000000", 0.8f);
    }

    // Flat along the bar (it is cropped from the right as it empties), lit from above.
    private static void BarFill(SpritePainter p, string top, string bottom)
    {
        p.Fill(_ => -1f, Paints.Vertical(0f, 4f, top, bottom));
        p.Fill(Shapes.Above(1f), White, 0.35f);
    }

    private static void Bubble(SpritePainter p)
    {
        var disc = Shapes.Circle(p.Center, 29f);
        p.Shadow(disc, drop: 2f, softness: 3f, opacity: 0.6f);
        p.Fill(disc, Paints.Vertical(3f, 61f, SlateTop, SlateDeep));
        p.Fill(Shapes.Circle(p.Center, 24.5f).Outline(1.5f), SlateLine);
        p.Fill(disc.Outline(3.5f), Paints.Vertical(3f, 61f, GoldLight, GoldDeep));
    }

    // Points down at the spawn point: its tip is the sprite's bottom middle.
    private static void Arrow(SpritePainter p)
    {
        var arrow = Shapes.Polygon(new Vector2(3f, 2f), new Vector2(21f, 2f), new Vector2(12f, 18f));
        p.Shadow(arrow, drop: 1.5f, softness: 2f, opacity: 0.6f);
        p.Fill(arrow, Paints.Vertical(2f, 18f, GoldLight, GoldDeep));
        p.Fill(arrow.Outline(1.5f), GoldDark);
    }

    private static void CountPill(SpritePainter p)
    {
        var pill = Shapes.RoundedRect(1f, 1f, 32f, 22f, 11f);
        p.Fill(pill, Paints.Vertical(1f, 23f, Red, RedDeep));
        p.Fill(pill.Outline(2f), RedDark);
    }
}
