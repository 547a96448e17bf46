/*
 * Lists the 32 and 48 pixel icon sprites, pairing each name and size with the method that paints
 * it. The painters share no state and work in the same order, since later fills land on top of
 * earlier ones: shadow, body, and then the details and outlines. Apart from the arrows, which turn
 * about the sprite's centre, they place their shapes at literal pixel positions with y growing
 * downwards. A size changed in the list therefore needs the coordinates in its painter changed as
 * well.
 */
using System.Numerics;
using static AtlasTool.Palette;

namespace AtlasTool;

/// <summary>The icons: gold, lives, waves, stars, the lock and the arrows.</summary>
public static class IconSprites
{
    public static IEnumerable<SpriteRecipe> All()
    {
        yield return new SpriteRecipe("icon_gold", 48, 48, Coin);
        yield return new SpriteRecipe("icon_lives", 48, 48, Heart);
        yield return new SpriteRecipe("icon_waves", 48, 48, Skull);
        yield return new SpriteRecipe("star_full", 48, 48, p => Star(p, full: true));
        yield return new SpriteRecipe("star_empty", 48, 48, p => Star(p, full: false));
        yield return new SpriteRecipe("icon_lock", 48, 48, Lock);
        // The angles go up in quarter turns and y points down, so the order runs clockwise: right,
        // down, left, up. Each name has to stay with its angle.
        yield return new SpriteRecipe("arrow_right", 32, 32, p => Arrow(p, 0f));
        yield return new SpriteRecipe("arrow_down", 32, 32, p => Arrow(p, MathF.PI * 0.5f));
        yield return new SpriteRecipe("arrow_left", 32, 32, p => Arrow(p, MathF.PI));
        yield return new SpriteRecipe("arrow_up", 32, 32, p => Arrow(p, MathF.PI * 1.5f));
    }

    private static void Coin(SpritePainter p)
    {
        var center = new Vector2(24f, 24f);
        var coin = Shapes.Circle(center, 18f);
        p.Shadow(coin, drop: 2f, softness: 3f, opacity: 0.55f);
        p.Fill(coin, Paints.Vertical(6f, 42f, GoldLight, GoldDeep));
        // The inner face runs from dark to light, against the gradient of the rim, which makes it
        // look sunken.
        p.Fill(Shapes.Circle(center, 12f), Paints.Vertical(12f, 36f, GoldDeep, Gold));
        p.Fill(Shapes.Circle(center, 12.5f).Outline(1.5f), GoldDark, 0.6f);
        p.Fill(Shapes.Star(center, 7f, 3.2f).Grow(0.6f), GoldLight);
        // Taking away the same circle moved 3 pixels right and down leaves a thin crescent of
        // light at the upper left.
        p.Fill(Shapes.Circle(center, 16f).Subtract(Shapes.Circle(center + new Vector2(3f, 3f), 16f)), White, 0.35f);
        p.Fill(coin.Outline(2f), GoldDark);
    }

    private static void Heart(SpritePainter p)
    {
        // The lobes mirror each other about x 24. At y 22 the left circle reaches to about x 8.2,
        // so the triangle's corner at 8.3, grown by 0.5, carries the curve on without a notch.
        var heart = Shapes.Circle(new Vector2(17f, 18.5f), 9.5f)
            .Union(Shapes.Circle(new Vector2(31f, 18.5f), 9.5f))
            .Union(Shapes.Polygon(new Vector2(8.3f, 22f), new Vector2(39.7f, 22f), new Vector2(24f, 39.5f)).Grow(0.5f));
        p.Shadow(heart, drop: 2f, softness: 3f, opacity: 0.55f);
        p.Fill(heart, Paints.Vertical(9f, 40f, Red, RedDeep));
        p.Fill(Shapes.Circle(new Vector2(15.5f, 15.5f), 3.5f), White, 0.45f);
        p.Fill(heart.Outline(2f), RedDark);
    }

    private static void Skull(SpritePainter p)
    {
        var skull = Shapes.Circle(new Vector2(24f, 21f), 14f).Union(Shapes.RoundedRect(15f, 26f, 18f, 14f, 4f));
        p.Shadow(skull, drop: 2f, softness: 3f, opacity: 0.55f);
        p.Fill(skull, Paints.Vertical(7f, 40f, Bone, BoneDeep));
        p.Fill(Shapes.Circle(new Vector2(18.5f, 22f), 4.3f), BoneDark);
        p.Fill(Shapes.Circle(new Vector2(29.5f, 22f), 4.3f), BoneDark);
        p.Fill(Shapes.Polygon(new Vector2(24f, 26.5f), new Vector2(21.8f, 30.8f), new Vector2(26.2f, 30.8f)), BoneDark);
        foreach (var x in new[] { 20.5f, 24f, 27.5f })
            p.Fill(Shapes.Capsule(new Vector2(x, 34.5f), new Vector2(x, 38.5f), 0.8f), BoneDark, 0.8f);
        p.Fill(skull.Outline(2f), BoneDark);
    }

    /// <summary>
    /// Both states use one silhouette, so swapping the full star for the empty one doesn't move its
    /// edge; only the colours, the gloss and the shadow's strength differ.
    /// </summary>
    private static void Star(SpritePainter p, bool full)
    {
        var center = new Vector2(24f, 25.5f);
        var star = Shapes.Star(center, 18.5f, 8.3f).Grow(1.5f);
        p.Shadow(star, drop: 2f, softness: 3f, opacity: full ? 0.55f : 0.35f);
        if (full)
        {
            p.Fill(star, Paints.Vertical(5f, 44f, GoldLight, GoldDeep));
            p.Fill(Shapes.Star(center, 13f, 5.8f).Intersect(Shapes.Above(23f)), White, 0.25f);
            p.Fill(star.Outline(2f), GoldDark);
        }
        else
        {
            p.Fill(star, SlateDeep, 0.9f);
            p.Fill(star.Outline(2f), SlateMuted);
        }
    }

    private static void Lock(SpritePainter p)
    {
        // The upper half of a ring makes the bow. The legs start at y 19, where the ring is cut,
        // and sit at 24 plus and minus its radius of 8.5; change the radius and they must move
        // too.
        var shackle = Shapes.Circle(new Vector2(24f, 19f), 8.5f).Outline(4f).Intersect(Shapes.Above(19f))
            .Union(Shapes.Capsule(new Vector2(15.5f, 19f), new Vector2(15.5f, 27f), 2f))
            .Union(Shapes.Capsule(new Vector2(32.5f, 19f), new Vector2(32.5f, 27f), 2f));
        var body = Shapes.RoundedRect(10f, 24f, 28f, 19f, 4f);
        p.Shadow(body.Union(shackle), drop: 2f, softness: 3f, opacity: 0.55f);
        // A wider dark copy beneath the shackle serves as its outline. The body is painted
        // afterwards and covers the feet of the legs, which run below its top edge at y 24.
        p.Fill(shackle.Grow(1.3f), SteelDark);
        p.Fill(shackle, Paints.Vertical(8f, 26f, "E3E8EE", Steel));
        p.Fill(body, Paints.Vertical(24f, 43f, Gold, GoldDeep));
        p.Fill(body.Grow(-2f).Outline(1f).Intersect(Shapes.Above(30f)), White, 0.35f);
        p.Fill(body.Outline(2f), GoldDark);
        var keyhole = Shapes.Circle(new Vector2(24f, 31.5f), 3f)
            .Union(Shapes.Polygon(new Vector2(22.6f, 32f), new Vector2(25.4f, 32f), new Vector2(26f, 38f), new Vector2(22f, 38f)));
        p.Fill(keyhole, GoldDark);
    }

    /// <summary>A rounded triangle pointing right, turned by the angle (clockwise on the image).</summary>
    private static void Arrow(SpritePainter p, float angle)
    {
        var center = p.Center;
        // Only the corners are turned, so the shadow and gradient still fall from above in all
        // four arrows. At a quarter turn the tip (24, 16) has offset (8, 0), which becomes (0, 8)
        // and lands at (16, 24), pointing down.
        Vector2 Turn(float x, float y)
        {
            var offset = new Vector2(x, y) - center;
            var (sin, cos) = MathF.SinCos(angle);
            return center + new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos);
        }
        var arrow = Shapes.Polygon(Turn(11.5f, 8f), Turn(24f, 16f), Turn(11.5f, 24f)).Grow(2.5f);
        p.Shadow(arrow, drop: 1.5f, softness: 2.5f, opacity: 0.55f);
        p.Fill(arrow, Paints.Vertical(5f, 27f, GoldLight, GoldDeep));
        p.Fill(arrow.Outline(2f), GoldDark);
    }
}
