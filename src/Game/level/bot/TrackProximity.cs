using System.Numerics;

namespace Game;

/// <summary>How much of the tracks a point of the map overlooks, measured in the ground plane.</summary>
public static class TrackProximity
{
    private const float SampleStep = 0.25f;

    /// <summary>The construction sites' indices, those overlooking the most track within the reach first (then the nearer, then by index).</summary>
    public static int[] RankSites(Location map, float reach)
    {
        var sites = map.constructionSiteList ?? [];
        return Enumerable.Range(0, sites.Count)
            .OrderByDescending(index => TrackWithin(map, sites[index].transform.Position, reach))
            .ThenBy(index => DistanceToTracks(map, sites[index].transform.Position))
            .ThenBy(index => index)
            .ToArray();
    }

    /// <summary>The length of track within the reach of the point, to the sample step.</summary>
    public static float TrackWithin(Location map, Vector3 point, float reach)
    {
        var centre = Flat(point);
        var length = 0f;
        foreach (var (start, end) in Segments(map))
        {
            var samples = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(start, end) / SampleStep));
            for (var i = 0; i < samples; i++)
            {
                if (Vector2.Distance(centre, Vector2.Lerp(start, end, (i + 0.5f) / samples)) <= reach)
                    length += Vector2.Distance(start, end) / samples;
            }
        }
        return length;
    }

    public static float DistanceToTracks(Location map, Vector3 point)
    {
        var nearest = float.PositiveInfinity;
        foreach (var (start, end) in Segments(map))
            nearest = MathF.Min(nearest, DistanceToSegment(Flat(point), start, end));
        return nearest;
    }

    private static IEnumerable<(Vector2 Start, Vector2 End)> Segments(Location map)
    {
        foreach (var pair in map.trackPairList ?? [])
        {
            if (pair?.track1 is { } track)
                yield return (Flat(track.startWaypoint.position), Flat(track.endWaypoint.position));
        }
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    private static float DistanceToSegment(Vector2 point, Vector2 start, Vector2 end)
    {
        var along = end - start;
        var length = along.LengthSquared();
        var t = length == 0f ? 0f : Math.Clamp(Vector2.Dot(point - start, along) / length, 0f, 1f);
        return Vector2.Distance(point, start + along * t);
    }
}
