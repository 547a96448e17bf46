using System.Numerics;
using Game;

namespace Bench;

/// <summary>
/// A level's layout with construction sites added along its tracks up to a count, and a build script
/// that puts a tower on every site at the start: basic towers of the three lines in turn, every third
/// one upgraded once.
/// </summary>
public static class TowerField
{
    // Beside the road first, then a row further out where the road leaves no room.
    private static readonly float[] Offsets = [1.6f, 2.6f, 3.6f];
    private const float Along = 1.5f;
    private const float Clearance = 1.1f;

    public static void AddSites(LocationData location, int count)
    {
        var sites = (location.constructionSiteArray ?? []).Select(site => new Vector3(site.x, site.y, site.z)).ToList();
        var tracks = Tracks(location);
        foreach (var offset in Offsets)
        {
            foreach (var (start, end) in tracks)
                AddBeside(sites, tracks, start, end, offset, count);
        }
        location.constructionSiteArray = [.. sites.Select(site => new SerializableVector3(site))];
    }

    public static BuildScript Script(int sites)
    {
        TowerTypes[] lines = [TowerTypes.Tower_Red_L1, TowerTypes.Tower_Green_L1, TowerTypes.Tower_Blue_L1];
        // Frozen towers are tapped free as a player would, so the boss's ice does not pile up.
        var entries = new List<BuildScriptEntry> { new(0f, BuildScriptOp.Thaw, 0, TowerTypes.none) };
        for (var site = 0; site < sites; site++)
            entries.Add(new BuildScriptEntry(0f, BuildScriptOp.Build, site, lines[site % lines.Length]));
        for (var site = 0; site < sites; site += 3)
            entries.Add(new BuildScriptEntry(1f, BuildScriptOp.Upgrade, site, lines[site % lines.Length] + 1));
        return new BuildScript(entries);
    }

    private static void AddBeside(List<Vector3> sites, List<(Vector3 Start, Vector3 End)> tracks, Vector3 start, Vector3 end, float offset, int count)
    {
        var along = end - start;
        var length = along.Length();
        if (length <= 0f)
            return;
        var side = Vector3.Normalize(new Vector3(-along.Z, 0f, along.X)) * offset;
        for (var distance = Along * 0.5f; distance < length && sites.Count < count; distance += Along)
        {
            foreach (var candidate in new[] { start + along * (distance / length) + side, start + along * (distance / length) - side })
            {
                if (sites.Count < count && sites.All(site => Vector3.Distance(site, candidate) >= Clearance)
                    && tracks.All(track => DistanceToSegment(candidate, track.Start, track.End) >= Offsets[0] - 0.01f))
                    sites.Add(candidate);
            }
        }
    }

    private static List<(Vector3 Start, Vector3 End)> Tracks(LocationData location)
    {
        var points = (location.waypointArray ?? []).Select(waypoint => new Vector3(waypoint.position.x, 0f, waypoint.position.z)).ToArray();
        return (location.trackPairArray ?? []).Select(pair => (points[pair.StartWaypoint], points[pair.EndWaypoint])).ToList();
    }

    private static float DistanceToSegment(Vector3 point, Vector3 start, Vector3 end)
    {
        var along = end - start;
        var squared = along.LengthSquared();
        var t = squared <= 0f ? 0f : Math.Clamp(Vector3.Dot(point - start, along) / squared, 0f, 1f);
        return Vector3.Distance(point, start + along * t);
    }
}
