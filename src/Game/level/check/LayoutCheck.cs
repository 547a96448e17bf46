/*
 * Gathers the faults of a level file in one problem list that is handed through every check, so a
 * single pass can report many faults at once. The level's own settings come first, then the
 * layout: tracks, waypoints, scripts, waves, sealings, resource fields, goals and routes. The
 * track network is built once and serves both the track codes of the waypoints and the route check
 * at the end. The number of waypoints, also taken once, bounds the waypoint indices of spawns and
 * sealings.
 */
namespace Game;

/// <summary>
/// The invariants of a level file: every index and track code names something that exists, every spawn
/// waypoint leads every mob to a goal, no count or price is negative, a goal can be met, and the
/// waypoint scripts are whole.
/// </summary>
public static class LayoutCheck
{
    /// <summary>The problems of a level file; none for a sound one.</summary>
    public static IReadOnlyList<string> Check(LevelFile aFile)
    {
        var problems = new LayoutProblems();
        CheckSettings(aFile, problems);
        CheckLayout(aFile.location, problems);
        return problems.All;
    }

    private static void CheckSettings(LevelFile aFile, LayoutProblems problems)
    {
        problems.Positive("the level", "width", aFile.width);
        problems.Positive("the level", "height", aFile.height);
        var settings = aFile.levelController;
        problems.Positive("the level rules", "number of lives", settings.health);
        problems.NotNegative("the level rules", "gold on Easy", settings.goldEasy);
        problems.NotNegative("the level rules", "gold on Normal", settings.goldNormal);
        problems.NotNegative("the level rules", "gold on Hard", settings.goldHard);
        problems.NotNegative("the level rules", "early-call bonus", settings.waveBonus);
        // Both ends are allowed: a share of 0 pays nothing back and 1 the full cost, while 1.2 or
        // -0.1 is reported.
        if (settings.refundPercent is < 0f or > 1f)
            problems.Add($"the level rules pay back {settings.refundPercent} of a sold tower's cost; the share lies between 0 and 1");
    }

    private static void CheckLayout(LocationData layout, LayoutProblems problems)
    {
        // A missing waypoint array counts as zero waypoints, so the checks below still run and
        // measure their indices against an empty range.
        var waypointCount = layout.waypointArray?.Length ?? 0;
        // Must come before the waypoint and route checks, which both read the network; it is given
        // the problem list as well.
        var network = TrackNetwork.Build(layout, problems);
        CheckWaypoints(layout, network, problems);
        WaypointScriptCheck.Check(layout, problems);
        CheckWaves(layout.waveArray, waypointCount, problems);
        // Groups spawned by waypoint scripts obey the same rules as those of the waves, so they go
        // through the same check, under the owner text the script check supplies.
        foreach (var (group, owner) in WaypointScriptCheck.SpawnWaveGroups(layout))
            CheckSpawn(group, owner, waypointCount, problems);
        CheckSealings(layout.sealingArray, waypointCount, problems);
        CheckResourceFields(layout.resourceFieldArray, problems);
        CheckWinRules(layout, problems);
        RouteCheck.Check(layout, network, problems);
    }

    private static void CheckWaypoints(LocationData layout, TrackNetwork network, LayoutProblems problems)
    {
        var records = layout.waypointArray ?? [];
        for (var i = 0; i < records.Length; i++)
        {
            var record = records[i];
            // The network judges whether a track code is known; the text passed along only tells
            // the reader which waypoint or selector holds it.
            network.CheckCode($"waypoint {i}'s default track", record.defaultTrack, problems);
            var selectors = record.trackSelectorArray ?? [];
            for (var s = 0; s < selectors.Length; s++)
                network.CheckCode($"track selector {s} of waypoint {i}", selectors[s].trackCode, problems);
        }
    }

    private static void CheckWaves(Wave[]? waves, int waypointCount, LayoutProblems problems)
    {
        // A null array and an empty one are the same fault, and the return leaves the loop below
        // an array it can walk.
        if (waves is not { Length: > 0 })
        {
            problems.Add($"the layout has no wave");
            return;
        }
        for (var w = 0; w < waves.Length; w++)
        {
            var wave = waves[w];
            var owner = $"wave {w}";
            problems.NotNegative(owner, "delay", wave.delay);
            problems.NotNegative(owner, "count", wave.count);
            problems.NotNegative(owner, "bounty", wave.bounty);
            var spawns = wave.spawnArray ?? [];
            // A wave without groups is reported, yet its delay, count and bounty have been checked
            // already and the following waves still are.
            if (spawns.Length == 0)
                problems.Add($"{owner} has no group");
            for (var s = 0; s < spawns.Length; s++)
                CheckSpawn(spawns[s], $"{owner}, group {s}", waypointCount, problems);
        }
    }

    /// <summary>
    /// Serves wave groups and scripted groups alike; the owner text, such as "wave 2, group 0",
    /// tells them apart in the problems.
    /// </summary>
    private static void CheckSpawn(Spawn spawn, string owner, int waypointCount, LayoutProblems problems)
    {
        problems.InRange(owner, "spawn waypoint", spawn.WaypointIndex, waypointCount);
        problems.NotNegative(owner, "first delay", spawn.firstDelay);
        problems.NotNegative(owner, "delay", spawn.delay);
        problems.NotNegative(owner, "repeat count", spawn.repeat);
        var pairs = spawn.mobSetArray ?? [];
        if (pairs.Length == 0)
            problems.Add($"{owner} has no mobs");
        // The owner is extended with the set's position and mob type, so two sets of the same mob
        // in one group can be told apart.
        for (var p = 0; p < pairs.Length; p++)
            problems.NotNegative($"{owner}, mob set {p} ({pairs[p].mobType})", "count", pairs[p].count);
    }

    private static void CheckSealings(SealingData[]? sealings, int waypointCount, LayoutProblems problems)
    {
        var records = sealings ?? [];
        for (var i = 0; i < records.Length; i++)
        {
            var record = records[i];
            var owner = $"sealing {i}";
            problems.NotNegative(owner, "price on Easy", record.cost);
            problems.NotNegative(owner, "price on Normal", record.costNormal);
            problems.NotNegative(owner, "price on Hard", record.costHard);
            // A missing or empty list is reported here, and the loop after it then has nothing to
            // walk, so such a sealing gets this one problem about its waypoints.
            if (record.waypointIndexArray is not { Length: > 0 })
                problems.Add($"{owner} seals no waypoint");
            foreach (var index in record.waypointIndexArray ?? [])
                problems.InRange(owner, "waypoint", index, waypointCount);
        }
    }

    private static void CheckResourceFields(ResourceFieldData[]? fields, LayoutProblems problems)
    {
        var records = fields ?? [];
        for (var i = 0; i < records.Length; i++)
        {
            var record = records[i];
            var owner = $"resource field {i}";
            problems.NotNegative(owner, "price on Easy", record.cost);
            problems.NotNegative(owner, "price on Normal", record.costNormal);
            problems.NotNegative(owner, "price on Hard", record.costHard);
            problems.NotNegative(owner, "income", record.income);
            // Stricter than the prices and the income, which may be zero: a field needs an
            // interval and life points above zero.
            problems.Positive(owner, "payment interval", record.timeInterval);
            problems.Positive(owner, "number of life points", record.maxLifepoints);
        }
    }

    private static void CheckWinRules(LocationData layout, LayoutProblems problems)
    {
        var rules = layout.winController;
        // Without win rules there is no special goal to check, so a layout that has none passes
        // here.
        if (rules == null)
            return;
        // This rule and the next both need at least one field on the map; a null array counts as
        // having none.
        if (rules.resources && layout.resourceFieldArray is not { Length: > 0 })
            problems.Add($"the goal is to hold every resource field, but the map has none");
        if (rules.loseIfNoResourcesLeft && layout.resourceFieldArray is not { Length: > 0 })
            problems.Add($"the level is lost when no resource field is held, but the map has none");
        if (rules.sealing)
        {
            // The goal's indices point into the sealing array, not the waypoints, so its length is
            // the bound; with no sealings it is 0.
            var count = layout.sealingArray?.Length ?? 0;
            foreach (var index in rules.sealingIndices ?? [])
                problems.InRange("the sealing goal", "sealing", index, count);
        }
        // The timer matters only when surviving wins or running out of time loses; with both rules
        // off any value passes, and with either on 0 is already reported.
        if ((rules.survival || rules.loseIfTimeIsUp) && rules.survivalTimer <= 0f)
            problems.Add($"the survival timer starts at {rules.survivalTimer} s; it must start above 0");
    }
}
