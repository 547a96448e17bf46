/*
 * Describes the world map's sprites as recipes: a name, a canvas size, sometimes a slice border,
 * and the method that paints it. All only hands out the recipes; the painting runs later, when
 * Program calls Paint with a painter bound to the sprite's atlas cell. Coordinates are pixels in
 * the sprite's own space with rows counting down, so a shape and the rows of its gradient must be
 * changed together. Later fills lie over earlier ones, which makes the order of the calls matter.
 * The region emblems start from the shared Badge, and both level spots from Spot.
 */
using System.Numerics;
using static AtlasTool.Palette;

namespace AtlasTool;

/// <summary>
/// The world map's pieces: the open and closed level spots, the gold and grey frames of the result rows, the
/// header bar, and one emblem per region for the profile slots (a pine, a reed pool, a snowy peak, a volcano).
/// </summary>
public static class MapSprites
{
    private const string Leaf = "5FAE4E";
    private const string LeafDeep = "2F6B2A";
    private const string Murk = "6F8F4C";
    private const string MurkDeep = "3D5230";
    private const string Ice = "E8F4FF";
    private const string IceDeep = "8FB4D8";
    private const string Lava = "FF8A3D";
    private const string LavaDeep = "B5341C";

    public static IEnumerable<SpriteRecipe> All()
    {
        yield return new SpriteRecipe("OpenedLevelButton", 84, 84, p => Spot(p, GoldLight, GoldDeep, GoldDark));
        yield return new SpriteRecipe("ClosedLevelButton", 84, 84, ClosedSpot);
        // The 14-pixel border takes in whole corners: Frame's outer curve ends at pixel 11 and its
        // inner one at 13. A larger radius there needs a wider border here, or the curve reaches
        // into the part that stretches.
        yield return new SpriteRecipe("level_frame_gold", 48, 48, SliceBorder.All(14), p => Frame(p, GoldLight, GoldDeep, GoldDark));
        yield return new SpriteRecipe("level_frame_gray", 48, 48, SliceBorder.All(14), p => Frame(p, Steel, SteelDark, AshLine));
        yield return new SpriteRecipe("map_header", 32, 48, SliceBorder.Ends(4), HeaderBar);
        yield return new SpriteRecipe("ForestImage", 128, 128, Forest);
        yield return new SpriteRecipe("SwampImage", 128, 128, Swamp);
        yield return new SpriteRecipe("IcyMountainsImage", 128, 128, Mountains);
        yield return new SpriteRecipe("VolcanicAreaImage", 128, 128, Volcano);
    }

    private static void Spot(SpritePainter p, string light, string deep, string line)
    {
        // Radius 37 about the centre of the 84-pixel canvas covers rows 5 to 79, the gradient's
        // ends, and leaves 5 pixels around the disc for its shadow.
        var disc = Shapes.Circle(p.Center, 37f);
        p.Shadow(disc, drop: 2.5f, softness: 3.5f, opacity: 0.6f);
        p.Fill(disc, Paints.Vertical(5f, 79f, light, deep));
        p.Fill(Shapes.Circle(p.Center, 28f), Paints.Vertical(14f, 70f, SlateTop, SlateDeep));
        p.Fill(disc.Outline(3f), line);
        p.Fill(Shapes.Circle(p.Center, 28f).Outline(2f), line);
    }

    // Grey, with a small lock hanging at the bottom.
    private static void ClosedSpot(SpritePainter p)
    {
        Spot(p, Ash, AshDeep, AshLine);
        // Only the half of the ring above row 66 is kept, as the lock's arch. The body starts at
        // row 64 and is filled later, so it covers the arch's feet and leaves no gap.
        var shackle = Shapes.Circle(new Vector2(42f, 66f), 6f).Outline(2.5f).Intersect(Shapes.Above(66f));
        var body = Shapes.RoundedRect(33f, 64f, 18f, 14f, 3f);
        p.Shadow(body, drop: 1f, softness: 2f, opacity: 0.6f);
        p.Fill(shackle, Steel);
        p.Fill(body, Paints.Vertical(64f, 78f, Steel, SteelDark));
        p.Fill(body.Outline(1.5f), AshLine);
    }

    private static void Frame(SpritePainter p, string light, string deep, string line)
    {
        var outer = Shapes.RoundedRect(2f, 2f, 44f, 44f, 9f);
        var inner = Shapes.RoundedRect(8f, 8f, 32f, 32f, 5f);
        // Subtracting the inner rectangle leaves a band 6 pixels wide and a clear middle.
        p.Fill(outer.Subtract(inner), Paints.Vertical(2f, 46f, light, deep));
        p.Fill(outer.Outline(1.5f), line);
        p.Fill(inner.Outline(1.5f), line);
    }

    private static void HeaderBar(SpritePainter p)
    {
        p.Fill(Shapes.RoundedRect(0f, 0f, 32f, 46f, 0f), Paints.Vertical(0f, 46f, SlateTop, SlateDeep), 0.92f);
        // The line covers the bar's last three rows, 43 to 46; the two rows below it stay clear.
        p.Fill(Shapes.RoundedRect(0f, 43f, 32f, 3f, 0f), GoldLine);
    }

    private static void Badge(SpritePainter p, string top, string bottom)
    {
        var disc = Shapes.Circle(p.Center, 60f);
        p.Fill(disc, Paints.Vertical(4f, 124f, top, bottom));
        p.Fill(disc.Outline(4f), GoldLine);
    }

    private static void Forest(SpritePainter p)
    {
        Badge(p, "BFE3F2", "8CC97A");
        for (var i = 0; i < 3; i++)
        {
            var x = 40f + i * 24f;
            // The middle tree is larger: at 1.2 its tip is at row 100 - 86.4 = 13.6, against 31.6
            // for its neighbours at 0.95.
            var size = i == 1 ? 1.2f : 0.95f;
            var tree = Shapes.Polygon(new Vector2(x, 100f - 72f * size), new Vector2(x + 22f * size, 100f), new Vector2(x - 22f * size, 100f));
            p.Fill(Shapes.RoundedRect(x - 3f, 96f, 6f, 14f, 1f), "6B4423");
            p.Fill(tree, Paints.Vertical(100f - 72f * size, 100f, Leaf, LeafDeep));
            p.Fill(tree.Outline(2f), "1F3F1C");
        }
    }

    private static void Swamp(SpritePainter p)
    {
        Badge(p, "C9D9B0", Murk);
        // A shape is negative inside, so 74 - Y keeps the rows below 74 and gives the pool a flat
        // surface. The circle of radius 54 holds the water 6 pixels inside the badge's edge.
        var pool = Shapes.Circle(new Vector2(64f, 92f), 34f).Intersect(Shapes.Circle(new Vector2(64f, 64f), 54f)).Intersect(point => 74f - point.Y);
        p.Fill(pool, Paints.Vertical(74f, 120f, "5D7F6E", "2E4A3E"));
        for (var i = 0; i < 4; i++)
        {
            var x = 34f + i * 19f;
            // Even reeds lean left and odd ones right. For i = 1 the stem runs from (53, 84) to
            // (57, 39); the head repeats the same lean, so it stands at x = 57, from row 45 to 59.
            p.Fill(Shapes.Capsule(new Vector2(x, 84f), new Vector2(x + (i % 2 == 0 ? -4f : 4f), 34f + i * 5f), 2.2f), MurkDeep);
            p.Fill(Shapes.Capsule(new Vector2(x + (i % 2 == 0 ? -4f : 4f), 40f + i * 5f), new Vector2(x + (i % 2 == 0 ? -4f : 4f), 54f + i * 5f), 4.5f), "7A5230");
        }
    }

    private static void Mountains(SpritePainter p)
    {
        Badge(p, "D8ECFF", "7FA7CF");
        var back = Shapes.Polygon(new Vector2(84f, 30f), new Vector2(120f, 104f), new Vector2(48f, 104f));
        var front = Shapes.Polygon(new Vector2(52f, 22f), new Vector2(96f, 110f), new Vector2(8f, 110f));
        p.Fill(back, Paints.Vertical(30f, 104f, IceDeep, "4F6F93"));
        p.Fill(front, Paints.Vertical(22f, 110f, "9FB8D0", "56728F"));
        // The cap's lower corners lie on the front peak's slopes: 28 rows below the tip the
        // half-width is 44 * 28 / 88 = 14, hence 38 and 66. Move them with the peak.
        var snow = Shapes.Polygon(new Vector2(52f, 22f), new Vector2(66f, 50f), new Vector2(56f, 46f), new Vector2(48f, 54f), new Vector2(38f, 50f));
        p.Fill(snow, Ice);
        p.Fill(front.Outline(2f), "2F4A66");
    }

    private static void Volcano(SpritePainter p)
    {
        Badge(p, "F3B58A", "7A3A2A");
        var cone = Shapes.Polygon(new Vector2(50f, 48f), new Vector2(78f, 48f), new Vector2(116f, 112f), new Vector2(12f, 112f));
        p.Fill(cone, Paints.Vertical(48f, 112f, "5A3A33", "2B1B18"));
        var flow = Shapes.Polygon(new Vector2(56f, 48f), new Vector2(72f, 48f), new Vector2(66f, 80f), new Vector2(60f, 96f), new Vector2(58f, 70f));
        p.Fill(flow, Paints.Vertical(48f, 96f, Lava, LavaDeep));
        // The two puffs are joined before the fill, so their overlap is not painted twice at 0.8
        // opacity.
        p.Fill(Shapes.Circle(new Vector2(64f, 34f), 12f).Union(Shapes.Circle(new Vector2(76f, 24f), 9f)), "8A8A8A", 0.8f);
        p.Fill(cone.Outline(2f), "1A0F0D");
    }
}
