namespace Game;

/// <summary>
/// Follows every route a mob can take from each spawn waypoint (the waves' and the spawn-wave events'):
/// at a waypoint, any track selector may hold, or none, and any teleport may send the mob on from its
/// target. Every route must end at a goal (a waypoint with a goal event), never at a waypoint that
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
                AddSpawn(spawns, spawn, network);
            }
        }
        foreach (var (group, _) in WaypointScriptCheck.SpawnWaveGroups(layout))
            AddSpawn(spawns, group, network);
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
            foreach (var (from, next) in Onward(arrival, track, network))
            {
                if (next == null)
                    stops.Add(Array.IndexOf(network.Waypoints, from));
                else if (seen.Add(next))
                    pending.Enqueue(next);
            }
        }
        foreach (var stop in stops)
            problems.Add($"mobs from spawn waypoint {spawnIndex} can stop at waypoint {stop}, which offers them no track and is no goal");
        if (!reachesGoal)
            problems.Add($"mobs from spawn waypoint {spawnIndex} never reach a goal");
    }

    private static void AddSpawn(SortedSet<int> spawns, Spawn spawn, TrackNetwork network)
    {
        if (spawn.WaypointIndex >= 0 && spawn.WaypointIndex < network.Waypoints.Length)
            spawns.Add(spawn.WaypointIndex);
    }

    // Where a mob that arrived by the track goes on: from the waypoint itself, or from any teleport's target.
    private static IEnumerable<(Waypoint From, Track? Next)> Onward(Waypoint arrival, Track arrivedBy, TrackNetwork network)
    {
        foreach (var next in Choices(arrival, arrivedBy))
            yield return (arrival, next);
        foreach (var selector in arrival.eventSelectorList ?? [])
        {
            if (selector.tdEvent is not TeleportMobTDEvent teleport || teleport.WaypointIndex < 0 || teleport.WaypointIndex >= network.Waypoints.Length)
                continue;
            var target = network.Waypoints[teleport.WaypointIndex];
            foreach (var next in Choices(target, arrivedBy))
                yield return (target, next);
        }
    }

    // What a mob can take next: the track of any selector (its conditions may hold), or the waypoint's own rule
    // (none may). A selector without conditions always holds, so nothing after it is ever taken.
    private static HashSet<Track?> Choices(Waypoint waypoint, Track? arrivedBy)
    {
        var choices = new HashSet<Track?>();
        foreach (var selector in waypoint.trackSelectorList ?? [])
        {
            choices.Add(selector.track);
            if (selector.conditionList is not { Count: > 0 })
                return choices;
        }
        choices.Add(waypoint.ChooseDefaultTrack(arrivedBy));
        return choices;
    }
}
