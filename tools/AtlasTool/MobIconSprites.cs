/*
 * Supplies the recipes for two icons per mob and for a fixed set of attribute icons. The mob icons
 * come from the looks file: MobLookModel turns each type into primitives, and LookIcon makes a
 * shaded and a wireframe recipe from the same parts. The attribute icons are drawn by the methods
 * here, which run only when a recipe is painted. All is an iterator, so the looks file is opened
 * when the result is enumerated, and a missing or malformed file fails there and not at the call.
 */
using System.Numerics;
using static AtlasTool.Palette;

namespace AtlasTool;

/// <summary>
/// The mob tips' sprites: every mob type's icon rendered from its look (shaded, and as a wireframe for a
/// type not met yet), and the attribute icons of the mob info box: life, speed, gold and one shield per armour.
/// </summary>
public static class MobIconSprites
{
    public const int MobIconSize = 64;
    private const int AttributeIconSize = 32;

    public static IEnumerable<SpriteRecipe> All(string lookFile)
    {
        // Read sorts the types by ordinal name, so their order in the file does not change the
        // order of the recipes.
        foreach (var (mob, parts) in MobLookModel.Read(lookFile))
        {
            yield return LookIcon.Recipe(mob, parts, MobIconSize, LookRenderer.Look.Shaded);
            yield return LookIcon.Recipe(mob + "_Wire", parts, MobIconSize, LookRenderer.Look.Wire);
        }
        yield return new SpriteRecipe("attribute_health", AttributeIconSize, AttributeIconSize, Health);
        yield return new SpriteRecipe("attribute_mobSpeed", AttributeIconSize, AttributeIconSize, MobSpeed);
        yield return new SpriteRecipe("ingame_currency", AttributeIconSize, AttributeIconSize, Currency);
        yield return new SpriteRecipe("attribute_Unarmored", AttributeIconSize, AttributeIconSize, p => Shield(p, "8A6A4A", "4A3622", cracked: true));
        yield return new SpriteRecipe("attribute_Armored", AttributeIconSize, AttributeIconSize, p => Shield(p, Steel, SteelDark, cracked: false));
        yield return new SpriteRecipe("attribute_EnchantedArmor", AttributeIconSize, AttributeIconSize, p => Shield(p, "B48CFF", "4B2C86", cracked: false));
        yield return new SpriteRecipe("attribute_BossArmor", AttributeIconSize, AttributeIconSize, p => Shield(p, Gold, GoldDark, cracked: false));
    }

    private static void Health(SpritePainter p)
    {
        // Joined into one shape so that the outline follows the heart's edge and not the seams
        // between its parts. The triangle's top corners, 5.8 and 26.2, lie just outside the
        // circles at row 15, which keeps the sides smooth.
        var heart = Shapes.Circle(new Vector2(11.5f, 12.5f), 6f)
            .Union(Shapes.Circle(new Vector2(20.5f, 12.5f), 6f))
            .Union(Shapes.Polygon(new Vector2(5.8f, 15f), new Vector2(26.2f, 15f), new Vector2(16f, 27f)));
        p.Fill(heart, Paints.Vertical(6f, 27f, Red, RedDeep));
        p.Fill(heart.Outline(1.5f), RedDark);
    }

    // Two chevrons and dust lines: a mob on the run.
    private static void MobSpeed(SpritePainter p)
    {
        foreach (var x in new[] { 12f, 20f })
            p.Fill(Shapes.Polyline(2.5f, new Vector2(x, 8f), new Vector2(x + 7f, 16f), new Vector2(x, 24f)), "9FE0FF");
        foreach (var y in new[] { 12f, 20f })
            p.Fill(Shapes.Capsule(new Vector2(3f, y), new Vector2(8f, y), 1.2f), "9FE0FF", 0.7f);
    }

    private static void Currency(SpritePainter p)
    {
        var coin = Shapes.Circle(p.Center, 12f);
        p.Fill(coin, Paints.Vertical(4f, 28f, GoldLight, GoldDeep));
        // The star has the colour of the coin's top row and shows only because the gradient is
        // darker by then: half way to GoldDeep at row 16.
        p.Fill(Shapes.Star(p.Center, 5.5f, 2.5f), GoldLight);
        p.Fill(coin.Outline(1.5f), GoldDark);
    }

    private static void Shield(SpritePainter p, string face, string rim, bool cracked)
    {
        // Growing by 1 moves the top from row 6 to 5 and the tip from 28 to 29, the rows the
        // gradient spans.
        var shield = Shapes.Polygon(new Vector2(6f, 6f), new Vector2(26f, 6f), new Vector2(26f, 15f), new Vector2(16f, 28f), new Vector2(6f, 15f)).Grow(1f);
        p.Fill(shield, Paints.Vertical(5f, 29f, face, rim));
        p.Fill(shield.Outline(1.5f), rim);
        if (cracked)
            p.Fill(Shapes.Polyline(1f, new Vector2(15f, 6f), new Vector2(18f, 13f), new Vector2(14f, 18f), new Vector2(17f, 26f)), rim);
        else
            p.Fill(Shapes.Polygon(new Vector2(9f, 8f), new Vector2(16f, 8f), new Vector2(16f, 24f), new Vector2(9f, 15f)), White, 0.3f);
    }
}
