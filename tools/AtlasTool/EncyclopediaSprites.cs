using System.Numerics;
using static AtlasTool.Palette;

namespace AtlasTool;

/// <summary>
/// The encyclopedias' and the options' own sprites: the page arrows, the page dots, the glow around a selected
/// entry, the rim of the chosen tab, and a flag per shipped language (named after the language).
/// </summary>
public static class EncyclopediaSprites
{
    private const int FlagWidth = 72;
    private const int FlagHeight = 48;

    public static IEnumerable<SpriteRecipe> All()
    {
        yield return new SpriteRecipe("help_arrow_left", 48, 64, p => Arrow(p, pointsLeft: true));
        yield return new SpriteRecipe("help_arrow_right", 48, 64, p => Arrow(p, pointsLeft: false));
        yield return new SpriteRecipe("help_marker", 20, 20, p => Dot(p, SlateLine, SlateDeep));
        yield return new SpriteRecipe("help_marker_lit", 20, 20, p => Dot(p, GoldLight, GoldDeep));
        yield return new SpriteRecipe("help_highlight", 48, 48, SliceBorder.All(16), Glow);
        yield return new SpriteRecipe("help_tab_lit", 48, 48, SliceBorder.All(16), TabRim);
        yield return new SpriteRecipe("flag_English", FlagWidth, FlagHeight, England);
        yield return new SpriteRecipe("flag_German", FlagWidth, FlagHeight, Germany);
    }

    private static void Arrow(SpritePainter p, bool pointsLeft)
    {
        float X(float x) => pointsLeft ? p.Width - x : x;
        var arrow = Shapes.Polygon(new Vector2(X(12f), 8f), new Vector2(X(40f), 32f), new Vector2(X(12f), 56f)).Grow(-1f);
        p.Shadow(arrow, drop: 2f, softness: 3f, opacity: 0.6f);
        p.Fill(arrow, Paints.Vertical(8f, 56f, GoldLight, GoldDeep));
        p.Fill(arrow.Outline(2f), GoldDark);
    }

    private static void Dot(SpritePainter p, string fill, string line)
    {
        var dot = Shapes.Circle(p.Center, 7.5f);
        p.Fill(dot, fill);
        p.Fill(dot.Outline(1.5f), line);
    }

    // A soft gold ring drawn over an entry's plate.
    private static void Glow(SpritePainter p)
    {
        var rim = Shapes.RoundedRect(3f, 3f, p.Width - 6f, p.Height - 6f, 9f);
        p.Fill(rim.Outline(7f), Gold, 0.35f);
        p.Fill(rim.Outline(3f), GoldLight);
    }

    private static void TabRim(SpritePainter p)
    {
        var rim = Shapes.RoundedRect(2f, 1f, p.Width - 4f, p.Height - 4f, 10f);
        p.Fill(rim.Outline(4f), White, 0.9f);
    }

    // The flag of England: a red cross on white.
    private static void England(SpritePainter p)
    {
        var cloth = Cloth(p);
        p.Fill(cloth, White);
        var cross = Shapes.RoundedRect(p.Width * 0.5f - 5f, 0f, 10f, p.Height, 0f).Union(Shapes.RoundedRect(0f, p.Height * 0.5f - 5f, p.Width, 10f, 0f));
        p.Fill(cross.Intersect(cloth), "CE1124");
        p.Fill(cloth.Outline(1.5f), SlateDeep);
    }

    // The flag of Germany: black, red and gold bands.
    private static void Germany(SpritePainter p)
    {
        var cloth = Cloth(p);
        var band = p.Height / 3f;
        p.Fill(cloth.Intersect(Shapes.Above(band)), "000000");
        p.Fill(cloth.Intersect(Shapes.Above(band * 2f)).Subtract(Shapes.Above(band)), "DD0000");
        p.Fill(cloth.Subtract(Shapes.Above(band * 2f)), "FFCE00");
        p.Fill(cloth.Outline(1.5f), SlateDeep);
    }

    private static Shape Cloth(SpritePainter p) => Shapes.RoundedRect(1f, 1f, p.Width - 2f, p.Height - 2f, 3f);
}
