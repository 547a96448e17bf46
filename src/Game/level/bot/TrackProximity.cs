using System.Numerics;

namespace Game;

/// <summary>How far a point of the map lies from the nearest track, measured in the ground plane.</summary>
public static class TrackProximity
{
    /// <summary>The construction sites' indices, nearest the tracks first (ties by index).</summary>
    public static int[] RankSites(Location map)
    {
        var sites = map.constructionSiteList ?? [];
        return Enumerable.Range(0, sites.Count)
            .OrderBy(index => DistanceToTracks(map, sites[index].transform.Position))
            .ThenBy(index => index)
            .ToArray();
    }

    public static float DistanceToTracks(Location map, Vector3 point)
    {
        var nearest = float.PositiveInfinity;
        foreach (var pair in map.trackPairList ?? [])
        {
            if (pair?.track1 is { } track)
                nearest = MathF.Min(nearest, DistanceToSegment(Flat(point), Flat(track.startWaypoint.position), Flat(track.endWaypoint.position)));
        }
        return nearest;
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
