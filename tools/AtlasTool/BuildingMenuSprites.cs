/*
 * Lists the recipes for the building menu's pictures and holds the painting code behind them. All
 * pairs names and sizes with painter methods; tower icons go through LookIcon instead, built from
 * the parts read from the look file. Painters work in pixels from the sprite's top left with y
 * growing downwards, and lay paint in order: shadow, body, then rim. Coordinates are written for
 * the sizes given in All, so a changed size means reworking the painter.
 */
using System.Numerics;
using static AtlasTool.Palette;

namespace AtlasTool;

/// <summary>
/// The building menu's sprites: every tower's icon rendered from its look (shaded, grey while unaffordable,
/// wireframe while locked), the round button, its highlight, the ring, the finger marker, the sale, sealing
/// and resource icons with their grey looks, and the info box's attribute icons.
/// </summary>
public static class BuildingMenuSprites
{
    private const int TowerIconSize = 64;
    private const int ButtonSize = 112;

    /// <summary>
    /// This is a lazy iterator: the look file is read when enumeration starts, and again for each
    /// further enumeration.
    /// </summary>
    public static IEnumerable<SpriteRecipe> All(string lookFile)
    {
        foreach (var (tower, parts) in LookModel.Read(lookFile))
        {
            yield return TowerIcon(tower, parts, LookRenderer.Look.Shaded);
            // The suffixes are part of the sprite's name in the atlas table; a tower called X
            // yields X, X_Gray and X_Wire.
            yield return TowerIcon(tower + "_Gray", parts, LookRenderer.Look.Gray);
            yield return TowerIcon(tower + "_Wire", parts, LookRenderer.Look.Wire);
        }
        yield return new SpriteRecipe("gui_ingame_pause_background", ButtonSize, ButtonSize, ButtonBackground);
        yield return new SpriteRecipe("building_button_highlight", ButtonSize, ButtonSize, Highlight);
        yield return new SpriteRecipe("building_menu_ring", 180, 180, Ring);
        yield return new SpriteRecipe("building_touch_marker", 48, 48, TouchMarker);
        foreach (var gray in new[] { false, true })
        {
            // Both looks share one painter, and the lambdas capture this round's own gray value,
            // so painting later still gives the right look.
            var suffix = gray ? "_Gray" : string.Empty;
            yield return new SpriteRecipe("SaleIcon" + suffix, TowerIconSize, TowerIconSize, p => Sale(p, gray));
            yield return new SpriteRecipe("SealingIcon" + suffix, TowerIconSize, TowerIconSize, p => Sealing(p, gray));
            yield return new SpriteRecipe("ResourceIcon" + suffix, TowerIconSize, TowerIconSize, p => Resource(p, gray));
        }
        yield return new SpriteRecipe("attribute_damage", 32, 32, Damage);
        yield return new SpriteRecipe("attribute_range", 32, 32, Range);
        yield return new SpriteRecipe("attribute_speed", 32, 32, Speed);
        yield return new SpriteRecipe("attribute_skill", 32, 32, Skill);
    }

    private static SpriteRecipe TowerIcon(string name, IReadOnlyList<LookPrimitive> parts, LookRenderer.Look look) =>
        LookIcon.Recipe(name, parts, TowerIconSize, look);

    private static void ButtonBackground(SpritePainter p)
    {
        // Radius 50 round the centre at 56 spans 6 to 106, which are the ends of the gradients
        // below. The 6 pixels left over give the shadow room.
        var disc = Shapes.Circle(p.Center, 50f);
        p.Shadow(disc, drop: 3f, softness: 4f, opacity: 0.6f);
        p.Fill(disc, Paints.Vertical(6f, 106f, SlateTop, SlateDeep));
        p.Fill(Shapes.Circle(p.Center, 45f).Outline(1.5f), SlateLine);
        p.Fill(disc.Outline(4f), Paints.Vertical(6f, 106f, GoldLight, GoldDeep));
    }

    private static void Highlight(SpritePainter p)
    {
        var ring = Shapes.Circle(p.Center, 52f);
        // The wide faint ring goes down first and the narrow full one over it, so the line seems
        // to glow on both sides.
        p.Fill(ring.Outline(9f), GoldLight, 0.35f);
        p.Fill(ring.Outline(4f), GoldLight);
    }

    private static void Ring(SpritePainter p)
    {
        // Radius 86 in a 180 pixel sprite leaves 4 pixels to the edge for the wide, faint outline.
        var ring = Shapes.Circle(p.Center, 86f);
        p.Fill(ring.Outline(10f), Shadow, 0.35f);
        p.Fill(ring.Outline(3f), GoldLine, 0.8f);
    }

    private static void TouchMarker(SpritePainter p)
    {
        p.Fill(Shapes.Circle(p.Center, 20f), White, 0.25f);
        p.Fill(Shapes.Circle(p.Center, 20f).Outline(2.5f), White, 0.8f);
    }

    /// <summary>
    /// Turns a hex colour into its grey look, or hands it back unchanged. The channels are weighted
    /// by perceived brightness and darkened to 80 percent: 7CE07C is 124, 224, 124, which weighs
    /// 183, drops to 146 and gives 929292. White ends at CC, so two digits are enough.
    /// </summary>
    private static string Tone(string rgb, bool gray)
    {
        if (!gray)
            return rgb;
        var colour = Paints.Hex(rgb);
        var level = (int)MathF.Round(Vector3.Dot(new Vector3(colour.X, colour.Y, colour.Z), new Vector3(0.3f, 0.59f, 0.11f)) * 0.8f * 255f);
        return $"{level:X2}{level:X2}{level:X2}";
    }

    // A coin with a plus: the gold a sale gives back.
    private static void Sale(SpritePainter p, bool gray)
    {
        // The coin sits left of and below the centre to leave the top right corner to the plus. It
        // spans 14 to 54 in height, matching its gradient.
        var center = new Vector2(28f, 34f);
        var coin = Shapes.Circle(center, 20f);
        p.Shadow(coin, drop: 2f, softness: 3f, opacity: 0.5f);
        p.Fill(coin, Paints.Vertical(14f, 54f, Tone(GoldLight, gray), Tone(GoldDeep, gray)));
        p.Fill(coin.Outline(2f), Tone(GoldDark, gray));
        var plus = Shapes.Capsule(new Vector2(48f, 10f), new Vector2(48f, 26f), 3f).Union(Shapes.Capsule(new Vector2(40f, 18f), new Vector2(56f, 18f), 3f));
        // The grown dark copy lies under the plus and shows as a 1.5 pixel rim, which sets it off
        // where it overlaps the coin.
        p.Fill(plus.Grow(1.5f), Tone(GoldDark, gray));
        p.Fill(plus, Tone("7CE07C", gray));
    }

    // A rune circle closing a portal.
    private static void Sealing(SpritePainter p, bool gray)
    {
        var center = p.Center;
        var circle = Shapes.Circle(center, 24f);
        p.Shadow(circle, drop: 2f, softness: 3f, opacity: 0.5f);
        p.Fill(circle, Tone("3B1F5C", gray));
        p.Fill(circle.Outline(3f), Tone("C58CFF", gray));
        // The star's reach of 17 keeps it inside the circle of 24 and clear of its rim.
        p.Fill(Shapes.Star(center, 17f, 7f).Outline(2.5f), Tone("E8CCFF", gray));
    }

    // A crystal on the ground: a field that pays while held.
    private static void Resource(SpritePainter p, bool gray)
    {
        var gem = Shapes.Polygon(new Vector2(32f, 8f), new Vector2(48f, 28f), new Vector2(32f, 56f), new Vector2(16f, 28f));
        p.Shadow(gem, drop: 2f, softness: 3f, opacity: 0.5f);
        p.Fill(gem, Paints.Vertical(8f, 56f, Tone("9FF5E0", gray), Tone("1E9C7E", gray)));
        // Lightens the upper right facet. White bypasses Tone, so both looks get the same gleam.
        p.Fill(Shapes.Polygon(new Vector2(32f, 8f), new Vector2(48f, 28f), new Vector2(32f, 28f)), White, 0.3f);
        p.Fill(gem.Outline(2f), Tone("0E4A3C", gray));
    }

    private static void Damage(SpritePainter p)
    {
        var blade = Shapes.Capsule(new Vector2(8f, 24f), new Vector2(24f, 8f), 2.5f);
        // The guard crosses the blade at a right angle at (11, 21), near its lower left end.
        var guard = Shapes.Capsule(new Vector2(7f, 17f), new Vector2(15f, 25f), 1.8f);
        // Blade and guard are joined before growing, so one dark rim surrounds both and no line
        // cuts through where they cross.
        p.Fill(blade.Union(guard).Grow(1.2f), SteelDark);
        p.Fill(blade, Steel);
        p.Fill(guard, Gold);
    }

    private static void Range(SpritePainter p)
    {
        p.Fill(Shapes.Circle(p.Center, 12f).Outline(2.5f), Red);
        p.Fill(Shapes.Circle(p.Center, 6f).Outline(2.5f), Red);
        p.Fill(Shapes.Circle(p.Center, 2f), Red);
    }

    private static void Speed(SpritePainter p)
    {
        // Two chevrons point right, with tips at x 16 and 25; y grows downwards, so the middle
        // point is the tip.
        foreach (var x in new[] { 9f, 18f })
            p.Fill(Shapes.Polyline(2.5f, new Vector2(x, 8f), new Vector2(x + 7f, 16f), new Vector2(x, 24f)), GoldLight);
    }

    private static void Skill(SpritePainter p)
    {
        // The star is moved one pixel down from the centre.
        var star = Shapes.Star(p.Center + new Vector2(0f, 1f), 13f, 5.5f);
        p.Fill(star, Paints.Vertical(3f, 29f, GoldLight, GoldDeep));
        p.Fill(star.Outline(1.5f), GoldDark);
    }
}
