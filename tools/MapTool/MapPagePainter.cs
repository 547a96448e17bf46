/*
 * Paints a page in layers, each covering the one before: gradient, patches, scenery, clearings,
 * road edge, road surface. Paint first turns the spots into one list of road points, which then
 * steers the scenery, the clearings and both road passes. Spots arrive with y counted upwards,
 * while everything after RoadThrough works in picture pixels with y counted downwards. Positions
 * and sizes of patches and scenery come from Noise, keyed by the seed.
 */
using System.Numerics;

namespace MapTool;

/// <summary>
/// Paints one map page: the region's ground, its scenery kept off the road, and the road that runs in from the
/// left edge through a clearing at each level spot and out at the right edge, so neighbouring pages join up.
/// </summary>
public static class MapPagePainter
{
    public const int Width = 1280;
    public const int Height = 720;
    private const float RoadRadius = 15f;
    private const float ClearingRadius = 58f;
    private const float SceneryGap = 80f;

    /// <summary>
    /// Spots are map positions: pixels from the picture's lower-left corner. The road comes in and goes out at
    /// the given heights (counted the same way), or level with the first and last spot.
    /// </summary>
    public static Picture Paint(RegionLook look, IReadOnlyList<Vector2> spots, float? entryHeight, float? exitHeight, int seed)
    {
        var picture = new Picture(Width, Height, look.GroundDeep);
        // The constant -1 counts as inside the shape at every point, so the gradient fills the
        // page, light at the top and deep at the bottom.
        picture.Fill(_ => -1f, point => Vector3.Lerp(look.GroundLight, look.GroundDeep, point.Y / Height), 1f, new Box(0, 0, Width, Height));
        var road = RoadThrough(spots, entryHeight, exitHeight);
        PaintGroundPatches(picture, look, seed);
        PaintScenery(picture, look, road, seed);
        // The first and last points are the page edges, not level spots, so they get no clearing.
        foreach (var point in road.Skip(1).SkipLast(1))
            picture.Fill(Shapes.Circle(point, ClearingRadius), look.Clearing, 0.85f, Box.Around(point, point, ClearingRadius + 2f));
        // The whole edge is laid before any surface. In a single loop, the edge of each segment
        // would paint over the surface of the previous one at their joint. The radii 19 and 15
        // leave a rim of 4 pixels.
        for (var i = 1; i < road.Count; i++)
        {
            var box = Box.Around(road[i - 1], road[i], RoadRadius + 6f);
            picture.Fill(Shapes.Capsule(road[i - 1], road[i], RoadRadius + 4f), look.RoadEdge, 1f, box);
        }
        for (var i = 1; i < road.Count; i++)
        {
            var box = Box.Around(road[i - 1], road[i], RoadRadius + 2f);
            picture.Fill(Shapes.Capsule(road[i - 1], road[i], RoadRadius), look.Road, 1f, box);
        }
        return picture;
    }

    /// <summary>In picture pixels (y down): the left edge, each spot, the right edge.</summary>
    private static List<Vector2> RoadThrough(IReadOnlyList<Vector2> spots, float? entryHeight, float? exitHeight)
    {
        // Flips y: a spot at height 200 lands on pixel row 520.
        var points = spots.Select(spot => new Vector2(spot.X, Height - spot.Y)).ToList();
        var middle = Height * 0.5f;
        // Both ends are worked out before the inserts below, while points[0] and points[^1] are
        // still spots. Without spots or given heights, the road runs straight across at row 360.
        var first = entryHeight is { } entry ? Height - entry : points.Count > 0 ? points[0].Y : middle;
        var last = exitHeight is { } exit ? Height - exit : points.Count > 0 ? points[^1].Y : middle;
        points.Insert(0, new Vector2(0f, first));
        points.Add(new Vector2(Width, last));
        return points;
    }

    private static void PaintGroundPatches(Picture picture, RegionLook look, int seed)
    {
        for (var i = 0; i < 60; i++)
        {
            // Three indexes per patch keep x, y and radius on separate noise values: patch 2 reads
            // 6, 7 and 8.
            var center = new Vector2(Noise.Unit(seed, i * 3) * Width, Noise.Unit(seed, i * 3 + 1) * Height);
            var radius = 40f + Noise.Unit(seed, i * 3 + 2) * 90f;
            var colour = Colours.Shade(look.GroundLight, i % 2 == 0 ? 0.08f : -0.12f);
            picture.Fill(Shapes.Circle(center, radius), colour, 0.35f, Box.Around(center, center, radius + 2f));
        }
    }

    private static void PaintScenery(Picture picture, RegionLook look, List<Vector2> road, int seed)
    {
        for (var i = 0; i < 220; i++)
        {
            var center = new Vector2(Noise.Unit(seed + 7, i * 2) * Width, Noise.Unit(seed + 7, i * 2 + 1) * Height);
            // Candidates near the road are dropped, not moved, so 220 is an upper limit. The
            // distance runs from the candidate's centre to the road's middle line; as 80 exceeds
            // the clearing radius of 58, centres stay at least 22 pixels outside a clearing.
            if (DistanceToRoad(center, road) < SceneryGap)
                continue;
            var size = 14f + Noise.Unit(seed + 11, i) * 16f;
            PaintOne(picture, look, center, size);
        }
    }

    private static void PaintOne(Picture picture, RegionLook look, Vector2 at, float size)
    {
        // One box serves all the shapes of an item, so a shape that reaches farther than 2.2 times
        // the size needs a larger one.
        var box = Box.Around(at, at, size * 2.2f);
        switch (look.Scenery)
        {
            case Scenery.Trees:
                picture.Fill(Shapes.Circle(at + new Vector2(3f, 4f), size), Colours.Shade(look.SceneryColour, -0.5f), 0.4f, box);
                picture.Fill(Shapes.Circle(at, size), look.SceneryColour, 1f, box);
                picture.Fill(Shapes.Circle(at - new Vector2(size * 0.3f, size * 0.3f), size * 0.45f), Colours.Shade(look.SceneryColour, 0.25f), 0.8f, box);
                break;
            case Scenery.Pools:
                picture.Fill(Shapes.Circle(at, size * 1.3f), look.SceneryColour, 0.9f, box);
                picture.Fill(Shapes.Circle(at - new Vector2(size * 0.3f, size * 0.4f), size * 0.4f), Colours.Shade(look.SceneryColour, 0.3f), 0.6f, box);
                break;
            case Scenery.Peaks:
                // Both triangles start from this same point, which puts the small white one on the
                // summit of the larger.
                var top = at - new Vector2(0f, size * 1.6f);
                picture.Fill(Shapes.Triangle(top, size * 1.4f, size * 2.2f), look.SceneryColour, 1f, box);
                picture.Fill(Shapes.Triangle(top, size * 0.5f, size * 0.8f), Colours.Hex("FFFFFF"), 1f, box);
                break;
            default:
                picture.Fill(Shapes.Circle(at, size * 1.1f), Colours.Hex("2A1A17"), 1f, box);
                picture.Fill(Shapes.Circle(at, size * 0.6f), look.SceneryColour, 0.9f, box);
                break;
        }
    }

    private static float DistanceToRoad(Vector2 point, List<Vector2> road)
    {
        var best = float.MaxValue;
        // With radius 0 the capsule shrinks to the bare segment, so its shape function gives the
        // plain distance to it. RoadThrough yields at least two points, so at least one segment is
        // measured.
        for (var i = 1; i < road.Count; i++)
            best = MathF.Min(best, Shapes.Capsule(road[i - 1], road[i], 0f)(point));
        return best;
    }
}
