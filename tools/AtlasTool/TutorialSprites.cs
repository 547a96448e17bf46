/*
 * Supplies the single recipe of the tutorial pointer, whose paint method runs only when the recipe
 * is painted.
 */
using System.Numerics;
using static AtlasTool.Palette;

namespace AtlasTool;

/// <summary>The tutorial's pointer: a gold arrow pointing down, its tip at the bottom edge.</summary>
public static class TutorialSprites
{
    public static IEnumerable<SpriteRecipe> All()
    {
        yield return new SpriteRecipe("tutorial_pointer", 48, 64, Arrow);
    }

    private static void Arrow(SpritePainter p)
    {
        // The shaft ends at y 34, below the head's top at 30, so the overlap hides the joint and
        // the outline follows one shape.
        var head = Shapes.Polygon(new Vector2(4f, 30f), new Vector2(44f, 30f), new Vector2(24f, 60f));
        var shaft = Shapes.RoundedRect(15f, 4f, 18f, 30f, 4f);
        var arrow = head.Union(shaft);
        p.Shadow(arrow, drop: 2f, softness: 3f, opacity: 0.6f);
        p.Fill(arrow, Paints.Vertical(4f, 60f, GoldLight, GoldDeep));
        p.Fill(arrow.Outline(2.5f), GoldDark);
    }
}
