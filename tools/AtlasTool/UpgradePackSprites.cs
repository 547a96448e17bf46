/*
 * Reads the upgrade table's XML and yields a medallion recipe for each distinct line and level,
 * then one for the plus. The line's type selects two colours and an emblem method from a
 * dictionary, and Medallion paints the disc, that emblem and the pips in this order. Most emblem
 * methods only build a shape and pass it to Emblem, which gives them a common finish. Both the
 * file reading and the painting are deferred: the first until All is enumerated, the second until
 * a recipe's Paint is invoked.
 */
using System.Numerics;
using System.Xml.Linq;
using static AtlasTool.Palette;

namespace AtlasTool;

/// <summary>
/// The upgrade screens' pictures: one medallion per pack of the upgrade table ("upgrade_{line}_{pack}"), coloured and
/// marked after its line, with a pip per pack level under the emblem; and the plus of an open pack.
/// </summary>
public static class UpgradePackSprites
{
    /// <summary>
    /// The emblems and pips use absolute coordinates laid out for 80 pixels, so they do not follow
    /// a change here.
    /// </summary>
    private const int IconSize = 80;

    /// <summary>
    /// Keys must equal the table's type attribute exactly, including case; a type without an entry
    /// gets the fallback look in All.
    /// </summary>
    private static readonly Dictionary<string, (string Light, string Deep, Action<SpritePainter> Emblem)> lines = new()
    {
        ["ArrowTower"] = ("E86A5A", "7A1E1A", Arrow),
        ["CannonTower"] = ("79C36A", "22552A", Cannonball),
        ["MageTower"] = ("6E9BFF", "1E2F7A", p => Emblem(p, Shapes.Star(new Vector2(40f, 35f), 17f, 7.5f))),
        ["FlameStrike"] = ("FFA24A", "8A3A0E", Flame),
        ["Mine"] = ("B59A72", "4A3A26", Mine),
        ["SwapPosition"] = ("C58AF0", "4E2478", Swap),
        ["FrostNova"] = ("8FE3F5", "1E6A82", Snowflake),
    };

    /// <summary>Every pack of the upgrade table at <paramref name="upgradesFile"/>, then the plus.</summary>
    public static IEnumerable<SpriteRecipe> All(string upgradesFile)
    {
        // As an iterator, All opens the file at the first step of the enumeration, so a missing or
        // malformed file throws there and not at the call.
        foreach (var (line, pack) in Packs(upgradesFile))
        {
            // An unlisted line still gets a picture: a grey medallion with a plain disc as its
            // emblem.
            var look = lines.TryGetValue(line, out var known) ? known : ("C0C0C0", "404040", p => Emblem(p, Shapes.Circle(new Vector2(40f, 35f), 12f)));
            yield return new SpriteRecipe($"upgrade_{line}_{pack}", IconSize, IconSize, p => Medallion(p, look.Item1, look.Item2, look.Item3, pack));
        }
        yield return new SpriteRecipe("upgrade_plus", 36, 36, Plus);
    }

    /// <summary>The table's lines and pack levels in file order; each line and level once.</summary>
    private static IEnumerable<(string Line, int Pack)> Packs(string upgradesFile)
    {
        var root = XDocument.Load(upgradesFile).Root!;
        var seen = new HashSet<(string, int)>();
        // Lines are the grandchildren of the root. The names of the sections and lines are not
        // checked, only the pack elements and the attributes.
        foreach (var line in root.Elements().SelectMany(section => section.Elements()))
        {
            var type = (string?)line.Attribute("type");
            foreach (var pack in line.Elements("pack"))
            {
                // Packs without a type or with a level that is no integer are skipped silently.
                // Add returns false for a pair already seen, which keeps two recipes from getting
                // the same name.
                if (type != null && int.TryParse((string?)pack.Attribute("level"), out var level) && seen.Add((type, level)))
                    yield return (type, level);
            }
        }
    }

    private static void Medallion(SpritePainter p, string light, string deep, Action<SpritePainter> emblem, int pack)
    {
        var disc = Shapes.Circle(p.Center, 36f);
        p.Shadow(disc, drop: 2f, softness: 3f, opacity: 0.5f);
        p.Fill(disc, Paints.Vertical(6f, 74f, light, deep));
        p.Fill(Shapes.Circle(p.Center, 30f).Outline(1.5f), White, 0.25f);
        p.Fill(disc.Outline(3f), GoldDeep);
        emblem(p);
        // One pip per pack level along the bottom, so the packs of a line tell apart at a glance.
        var pips = Math.Clamp(pack, 1, 5);
        // The count is clamped, so level 0 shows one pip and level 7 shows five, while the
        // sprite's name keeps the real level.
        for (var i = 0; i < pips; i++)
        {
            // Centres the row on x 40 with 11 pixels between pips: three land at 29, 40 and 51,
            // two at 34.5 and 45.5. Five reach from 13 to 67, just within the disc, which spans
            // about 12.3 to 67.7 at this height.
            var centre = new Vector2(40f + (i - (pips - 1) * 0.5f) * 11f, 63f);
            var pip = Shapes.Polygon(centre + new Vector2(0f, -5f), centre + new Vector2(5f, 0f), centre + new Vector2(0f, 5f), centre + new Vector2(-5f, 0f));
            p.Fill(pip, Paints.Vertical(58f, 68f, GoldLight, GoldDeep));
            p.Fill(pip.Outline(1f), GoldDark);
        }
    }

    private static void Emblem(SpritePainter p, Shape shape)
    {
        // The order matters: shadow, then fill, then outline on top. The gradient is fixed to y 16
        // to 54 of the cell, so an emblem's shading depends on where it sits.
        p.Shadow(shape, drop: 1.5f, softness: 2f, opacity: 0.6f);
        p.Fill(shape, Paints.Vertical(16f, 54f, White, BoneDeep));
        p.Fill(shape.Outline(1.5f), BoneDark);
    }

    private static void Arrow(SpritePainter p)
    {
        var shaft = Shapes.Capsule(new Vector2(24f, 50f), new Vector2(52f, 22f), 2.5f);
        var head = Shapes.Polygon(new Vector2(58f, 16f), new Vector2(55f, 31f), new Vector2(43f, 19f));
        var fletching = Shapes.Polygon(new Vector2(20f, 46f), new Vector2(28f, 46f), new Vector2(28f, 54f), new Vector2(22f, 56f));
        Emblem(p, shaft.Union(head).Union(fletching));
    }

    private static void Cannonball(SpritePainter p)
    {
        Emblem(p, Shapes.Circle(new Vector2(38f, 38f), 14f).Union(Shapes.Capsule(new Vector2(48f, 26f), new Vector2(55f, 17f), 2f)));
        // The highlight must follow Emblem, whose fill would otherwise cover it.
        p.Fill(Shapes.Circle(new Vector2(33f, 33f), 4f), White, 0.8f);
    }

    private static void Flame(SpritePainter p) =>
        Emblem(p, Shapes.Circle(new Vector2(40f, 42f), 12f).Union(Shapes.Polygon(new Vector2(29f, 38f), new Vector2(42f, 13f),
            new Vector2(51f, 38f))));

    private static void Mine(SpritePainter p)
    {
        Emblem(p, Shapes.Star(new Vector2(40f, 36f), 19f, 12f, 8));
        p.Fill(Shapes.Circle(new Vector2(40f, 36f), 4f), Red);
    }

    private static void Swap(SpritePainter p)
    {
        // The lower arrow is the upper one turned half around the point (40, 37): the tip (58, 28)
        // becomes (22, 46). Move both together to keep the symmetry.
        var upper = Shapes.Capsule(new Vector2(22f, 28f), new Vector2(50f, 28f), 3f)
            .Union(Shapes.Polygon(new Vector2(58f, 28f), new Vector2(48f, 20f), new Vector2(48f, 36f)));
        var lower = Shapes.Capsule(new Vector2(30f, 46f), new Vector2(58f, 46f), 3f)
            .Union(Shapes.Polygon(new Vector2(22f, 46f), new Vector2(32f, 38f), new Vector2(32f, 54f)));
        Emblem(p, upper.Union(lower));
    }

    private static void Snowflake(SpritePainter p)
    {
        var centre = new Vector2(40f, 36f);
        var flake = Shapes.Circle(centre, 4f);
        for (var i = 0; i < 3; i++)
        {
            // Each capsule runs through the centre to both sides, so three of them, 60 degrees
            // apart, make six arms. The added quarter turn sets the first upright.
            var angle = MathF.PI * i / 3f + MathF.PI * 0.5f;
            var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 18f;
            flake = flake.Union(Shapes.Capsule(centre - along, centre + along, 2.5f));
        }
        Emblem(p, flake);
    }

    private static void Plus(SpritePainter p)
    {
        var disc = Shapes.Circle(p.Center, 16f);
        p.Shadow(disc, drop: 1f, softness: 2f, opacity: 0.5f);
        p.Fill(disc, Paints.Vertical(2f, 34f, "7FE07A", "2A8A30"));
        p.Fill(disc.Outline(2f), "174A1A");
        // Both bars are centred on (18, 18), the middle of the 36-pixel cell: 16 + 4 / 2 and 9 +
        // 18 / 2.
        var cross = Shapes.RoundedRect(16f, 9f, 4f, 18f, 1.5f).Union(Shapes.RoundedRect(9f, 16f, 18f, 4f, 1.5f));
        p.Fill(cross, White);
    }
}
