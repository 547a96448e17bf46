namespace Game;

/// <summary>
/// Follows every route a mob can take from each spawn waypoint: at a waypoint, any track selector may
/// hold, or none. Every route must end at a goal (a waypoint with a goal event), never at a waypoint that
/// offers no track, and a goal must be reachable at all.
/// </summary>
internal static class RouteCheck
{
    public static void Check(LocationData layout, TrackNetwork network, LayoutProblems problems)
    {
        var spawns = new SortedSet<int>();
        foreach (var wave in layout.waveArray ?? [])
        {
            foreach (var spawn in wave.spawnArray ?? [])
            {
                if (spawn.WaypointIndex >= 0 && spawn.WaypointIndex < network.Waypoints.Length)
                    spawns.Add(spawn.WaypointIndex);
            }
        }
        foreach (var spawn in spawns)
            CheckFrom(spawn, network, problems);
    }

    private static void CheckFrom(int spawnIndex, TrackNetwork network, LayoutProblems problems)
    {
        var spawn = network.Waypoints[spawnIndex];
        var first = Choices(spawn, null);
        if (first.Contains(null))
        {
            problems.Add($"spawn waypoint {spawnIndex} can leave a new mob without a track");
            first.Remove(null);
        }
        var seen = new HashSet<Track>();
        var pending = new Queue<Track>();
        foreach (var track in first)
        {
            if (track != null && seen.Add(track))
                pending.Enqueue(track);
        }
        var reachesGoal = false;
        var stops = new SortedSet<int>();
        while (pending.Count > 0)
        {
            var track = pending.Dequeue();
            var arrival = track.endWaypoint;
            if (arrival.IsGoal)
            {
                reachesGoal = true;
                continue;
            }
            foreach (var next in Choices(arrival, track))
            {
                if (next == null)
                    stops.Add(Array.IndexOf(network.Waypoints, arrival));
                else if (seen.Add(next))
                    pending.Enqueue(next);
            }
        }
        foreach (var stop in stops)
            problems.Add($"mobs from spawn waypoint {spawnIndex} can stop at waypoint {stop}, which offers them no track and is no goal");
        if (!reachesGoal)
            problems.Add($"mobs from spawn waypoint {spawnIndex} never reach a goal");
    }

    // What a mob can take next: the track of any selector (its conditions may hold), or the waypoint's own rule (none may).
    private static HashSet<Track?> Choices(Waypoint waypoint, Track? arrivedBy)
    {
        var choices = new HashSet<Track?>();
        foreach (var selector in waypoint.trackSelectorList ?? [])
            choices.Add(selector.track);
        choices.Add(waypoint.ChooseDefaultTrack(arrivedBy));
        return choices;
    }
}
