/*
 * Paints the six tutorial pictures from hard-coded pixel positions on a 640 by 360 canvas, y
 * growing downwards. Each slide method passes a painting action to Scene, which lays the meadow
 * and road first and then runs the action over them. The actions share helpers for sites, towers,
 * monsters, shards and gold shapes. Later fills cover earlier ones, so the order of calls inside a
 * slide is its depth order.
 */
using System.Numerics;
using AtlasTool;
using static AtlasTool.Palette;

namespace SlideTool;

/// <summary>
/// The pictures of the slideshow, in the order the slideshow shows them: building, upgrading, skills, flyers,
/// sealings and resource fields. Each is a small scene on the same meadow with its road.
/// </summary>
public static class Slides
{
    public const string Identifier = "basics";
    public const int Width = 640;
    public const int Height = 360;

    private const string Grass = "5E8C3A";
    private const string GrassDeep = "3F6B27";
    private const string Sand = "D8C08A";
    private const string SandDeep = "B89A5E";
    private const string Stone = "9AA3AD";
    private const string Flame = "FF8A2A";
    private const string FlameCore = "FFE08A";
    private const string CrystalLight = "6FD3FF";
    private const string CrystalDeep = "2A7FBF";
    private const string Monster = "8E4FB0";

    /// <summary>
    /// The position here becomes the number in the file name, so reordering or inserting entries
    /// changes which picture each numbered file holds.
    /// </summary>
    public static IReadOnlyList<Func<Canvas>> All() => [Building, Upgrading, Skills, Flyers, Sealings, ResourceFields];

    private static Canvas Building() => Scene(p =>
    {
        Site(p, new Vector2(220f, 250f));
        Site(p, new Vector2(420f, 262f));
        // The foot lies 6 pixels above the slab's centre, so the tower stands on the slab rather
        // than at its front edge. The other site stays empty for the pointer.
        Tower(p, new Vector2(420f, 256f), 1f);
        Pointer(p, new Vector2(220f, 110f));
    });

    private static Canvas Upgrading() => Scene(p =>
    {
        // Both feet share y = 250, so only the size differs: bodies 96 and 156 pixels tall.
        Tower(p, new Vector2(200f, 250f), 0.8f);
        Tower(p, new Vector2(450f, 250f), 1.3f);
        var arrow = Shapes.Polygon(new Vector2(300f, 190f), new Vector2(350f, 190f), new Vector2(350f, 170f), new Vector2(385f, 205f),
            new Vector2(350f, 240f), new Vector2(350f, 220f), new Vector2(300f, 220f));
        Gold(p, arrow);
    });

    private static Canvas Skills() => Scene(p =>
    {
        Monsters(p, 360f, 3);
        // Painted after the monsters and centred by the third one, at (380, 310), so the blast
        // covers it.
        var burst = Shapes.Star(new Vector2(380f, 300f), 90f, 45f, 9);
        p.Fill(burst, Flame, 0.9f);
        p.Fill(Shapes.Star(new Vector2(380f, 300f), 50f, 26f, 9), FlameCore);
        p.Fill(Shapes.Capsule(new Vector2(470f, 40f), new Vector2(400f, 250f), 14f), Flame, 0.8f);
    });

    private static Canvas Flyers() => Scene(p =>
    {
        Tower(p, new Vector2(170f, 250f), 1f);
        var body = Shapes.Circle(new Vector2(430f, 110f), 26f);
        var wings = Shapes.Polygon(new Vector2(410f, 105f), new Vector2(350f, 70f), new Vector2(375f, 120f))
            .Union(Shapes.Polygon(new Vector2(450f, 105f), new Vector2(510f, 70f), new Vector2(485f, 120f)));
        // Shifted 150 pixels down, the body's shadow centres on y = 260, far below the flyer at
        // 110, which makes it read as airborne.
        p.Shadow(body.Union(wings).Offset(new Vector2(0f, 150f)), 0f, 8f, 0.35f);
        p.Fill(wings, "C9B2DD");
        p.Fill(body, Monster);
        // The shot starts inside the tower's body, whose right edge is x = 198, and its rounded
        // end stops about 2 pixels short of the flyer's body.
        p.Fill(Shapes.Capsule(new Vector2(190f, 175f), new Vector2(400f, 118f), 3f), Bone);
    });

    private static Canvas Sealings() => Scene(p =>
    {
        // The circle reaches from y = 100 to 500, so the canvas cuts it off at 360 and it shows as
        // a mound; the gradient ends at its centre.
        p.Fill(Shapes.Circle(new Vector2(320f, 300f), 200f), Paints.Vertical(100f, 300f, SlateLine, SlateDeep));
        p.Fill(Shapes.Circle(new Vector2(320f, 300f), 90f), Palette.Shadow);
        p.Fill(Shapes.Circle(new Vector2(320f, 300f), 64f).Outline(10f), Palette.Gold);
        p.Fill(Shapes.Star(new Vector2(320f, 300f), 44f, 18f, 5), GoldLight);
    });

    private static Canvas ResourceFields() => Scene(p =>
    {
        Shard(p, new Vector2(250f, 250f), 1f);
        Shard(p, new Vector2(310f, 270f), 1.4f);
        Shard(p, new Vector2(370f, 255f), 0.9f);
        for (var coin = 0; coin < 3; coin++)
        {
            // Each coin steps 28 right and 24 up, about 36.9 pixels between centres, so discs of
            // radius 18 just miss each other.
            var centre = new Vector2(470f + coin * 28f, 130f - coin * 24f);
            Gold(p, Shapes.Circle(centre, 18f));
            p.Fill(Shapes.Circle(centre, 10f).Outline(3f), GoldDark);
        }
    });

    // The meadow with a road across its lower half.
    private static Canvas Scene(Action<SpritePainter> paint)
    {
        var canvas = new Canvas(Width, Height);
        var p = new SpritePainter(canvas, new Cell(0, 0, Width, Height));
        p.Fill(Shapes.RoundedRect(0f, 0f, Width, Height, 0f), Paints.Vertical(0f, Height, Grass, GrassDeep));
        // The ends lie 20 pixels outside the canvas on both sides, which keeps the road's ends out
        // of sight.
        var road = Shapes.Polyline(34f, new Vector2(-20f, 330f), new Vector2(200f, 300f), new Vector2(420f, 320f), new Vector2(660f, 290f));
        // The wider, darker road goes down first; the sand laid over it leaves only a border
        // showing.
        p.Fill(road.Grow(4f), SandDeep);
        p.Fill(road, Sand);
        paint(p);
        return canvas;
    }

    private static void Site(SpritePainter p, Vector2 at)
    {
        var slab = Shapes.RoundedRect(at.X - 50f, at.Y - 18f, 100f, 36f, 16f);
        p.Shadow(slab, 4f, 4f, 0.4f);
        p.Fill(slab, Stone);
        p.Fill(slab.Outline(2f), SteelDark);
    }

    /// <summary>
    /// `foot` is the middle of the base and the tower grows upwards, its roof tip 170 * size above
    /// it. At size 1.3 on y = 250 the tip is at y = 29; beyond about 1.47 it would leave the
    /// canvas.
    /// </summary>
    private static void Tower(SpritePainter p, Vector2 foot, float size)
    {
        var width = 56f * size;
        var height = 120f * size;
        var body = Shapes.RoundedRect(foot.X - width * 0.5f, foot.Y - height, width, height, 6f);
        // The eaves sit 4 pixels below the body's top and overhang it on both sides, so no gap
        // shows between roof and wall.
        var roof = Shapes.Polygon(new Vector2(foot.X - width * 0.7f, foot.Y - height + 4f), new Vector2(foot.X + width * 0.7f, foot.Y - height + 4f),
            new Vector2(foot.X, foot.Y - height - 50f * size));
        p.Shadow(body.Union(roof), 4f, 5f, 0.45f);
        p.Fill(body, Paints.Vertical(foot.Y - height, foot.Y, Steel, AshDeep));
        p.Fill(body.Outline(2f), AshLine);
        p.Fill(roof, Paints.Vertical(foot.Y - height - 50f * size, foot.Y - height, Red, RedDeep));
        p.Fill(roof.Outline(2f), RedDark);
    }

    private static void Pointer(SpritePainter p, Vector2 tip)
    {
        // `tip` is the lowest point. The shaft ends at tip.Y - 36, 4 pixels inside the head, so
        // the union is one piece and the outline runs round the whole arrow.
        var arrow = Shapes.Polygon(new Vector2(tip.X - 30f, tip.Y - 40f), new Vector2(tip.X + 30f, tip.Y - 40f), tip)
            .Union(Shapes.RoundedRect(tip.X - 12f, tip.Y - 90f, 24f, 54f, 5f));
        Gold(p, arrow);
    }

    private static void Monsters(SpritePainter p, float y, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Odd monsters stand 10 pixels higher to break the row: for y = 360 the centres are at
            // 310, 300 and 310.
            var centre = new Vector2(240f + i * 70f, y - 50f - (i % 2) * 10f);
            p.Shadow(Shapes.Circle(centre, 24f), 4f, 4f, 0.4f);
            p.Fill(Shapes.Circle(centre, 24f), Monster);
            p.Fill(Shapes.Circle(centre + new Vector2(-8f, -6f), 5f), White);
            p.Fill(Shapes.Circle(centre + new Vector2(8f, -6f), 5f), White);
        }
    }

    /// <summary>
    /// `foot` is the middle of the base; the point rises 100 * size above it, while the shadow and
    /// outline keep their width at every size.
    /// </summary>
    private static void Shard(SpritePainter p, Vector2 foot, float size)
    {
        var shard = Shapes.Polygon(new Vector2(foot.X - 22f * size, foot.Y), new Vector2(foot.X - 14f * size, foot.Y - 70f * size),
            new Vector2(foot.X, foot.Y - 100f * size), new Vector2(foot.X + 14f * size, foot.Y - 70f * size), new Vector2(foot.X + 22f * size, foot.Y));
        p.Shadow(shard, 4f, 4f, 0.4f);
        p.Fill(shard, Paints.Vertical(foot.Y - 100f * size, foot.Y, CrystalLight, CrystalDeep));
        p.Fill(shard.Outline(2f), CrystalDeep);
    }

    private static void Gold(SpritePainter p, Shape shape)
    {
        p.Shadow(shape, 3f, 4f, 0.5f);
        // The gradient spans the canvas, not the shape, so the tone depends on the height in the
        // slide: a coin at y = 82 comes out lighter than the upgrade arrow around y = 205.
        p.Fill(shape, Paints.Vertical(0f, Height, GoldLight, GoldDeep));
        p.Fill(shape.Outline(2.5f), GoldDark);
    }
}
