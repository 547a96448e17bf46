/*
 * Walks the selectors of every waypoint record and reports events and conditions that are missing,
 * mislabelled or point outside the layout. Check takes the layout's element counts once and passes
 * them down to CheckEvent and CheckConditions, which add to the shared LayoutProblems and carry on
 * after a finding. SpawnWaveGroups stands apart: it reports nothing and hands out the groups of
 * spawn-wave events, which RouteCheck adds to its starting points.
 */
namespace Game;

/// <summary>
/// The waypoint scripts of a layout: every selector has its event and conditions, each record's kind
/// field matches its class (the map links records by it), and every waypoint, sealing and resource
/// field they name exists. The groups of spawn-wave events are checked like those of the waves.
/// </summary>
internal static class WaypointScriptCheck
{
    public static void Check(LocationData layout, LayoutProblems problems)
    {
        // A missing array counts as 0, so an index of 0 or more into it is reported as out of
        // range.
        var counts = new Counts(layout.waypointArray?.Length ?? 0, layout.sealingArray?.Length ?? 0, layout.resourceFieldArray?.Length ?? 0);
        var records = layout.waypointArray ?? [];
        for (var i = 0; i < records.Length; i++)
        {
            var trackSelectors = records[i].trackSelectorArray ?? [];
            // Only the conditions are checked here, not the selector's track code.
            for (var s = 0; s < trackSelectors.Length; s++)
                CheckConditions(trackSelectors[s].conditionList, $"track selector {s} of waypoint {i}", counts, problems);
            var eventSelectors = records[i].eventSelectorArray ?? [];
            for (var s = 0; s < eventSelectors.Length; s++)
            {
                var owner = $"event selector {s} of waypoint {i}";
                CheckEvent(eventSelectors[s].tdEvent, owner, counts, problems);
                CheckConditions(eventSelectors[s].conditionList, owner, counts, problems);
            }
        }
    }

    /// <summary>The groups of every spawn-wave event of the layout, with where they stand.</summary>
    public static IEnumerable<(Spawn Group, string Owner)> SpawnWaveGroups(LocationData layout)
    {
        // As an iterator, this method reads the layout only while the caller enumerates the
        // result.
        var records = layout.waypointArray ?? [];
        for (var i = 0; i < records.Length; i++)
        {
            var selectors = records[i].eventSelectorArray ?? [];
            for (var s = 0; s < selectors.Length; s++)
            {
                // Passes over other events, a null wave and a wave without a group array; of
                // these, CheckEvent reports the null wave.
                if (selectors[s].tdEvent is not SpawnWaveTDEvent { wave.spawnArray: { } groups })
                    continue;
                for (var g = 0; g < groups.Length; g++)
                    yield return (groups[g], $"the spawn-wave event of waypoint {i}, group {g}");
            }
        }
    }

    private static void CheckEvent(TDEvent? anEvent, string owner, Counts counts, LayoutProblems problems)
    {
        if (anEvent == null)
        {
            problems.Add($"{owner} has no event");
            return;
        }
        // A mismatch does not end the check: the switch below goes by class, so the indexes are
        // still tested.
        if (anEvent.eventType != KindOf(anEvent))
            problems.Add($"{owner} is a {anEvent.GetType().Name} whose kind field says {anEvent.eventType}; the map links it by that field");
        switch (anEvent)
        {
            case TeleportMobTDEvent teleport:
                // InRange rejects negative indexes too, so -1 is reported as naming no teleport
                // waypoint, whereas the sealing and field conditions let it pass.
                problems.InRange(owner, "teleport waypoint", teleport.WaypointIndex, counts.Waypoints);
                break;
            case MobReachedResourceTDEvent resource:
                problems.InRange(owner, "resource field", resource.resourceFieldIndex, counts.ResourceFields);
                break;
            case SpawnWaveTDEvent { wave: null }:
                problems.Add($"{owner} spawns no wave");
                break;
        }
    }

    private static void CheckConditions(List<Condition>? conditions, string owner, Counts counts, LayoutProblems problems)
    {
        // A null list is no problem: it means no conditions, and RouteCheck takes a track selector
        // without conditions as one that always holds.
        var list = conditions ?? [];
        for (var c = 0; c < list.Count; c++)
        {
            var condition = list[c];
            var where = $"condition {c} of {owner}";
            if (condition == null)
            {
                problems.Add($"{where} is empty");
                continue;
            }
            // The comparison is by name, so a condition class must be called exactly like its enum
            // member; renaming only one of them makes every such condition a reported problem.
            if (condition.conditionType.ToString() != condition.GetType().Name)
                problems.Add($"{where} is a {condition.GetType().Name} whose kind field says {condition.conditionType}; the map links it by that field");
            switch (condition)
            {
                // A negative index is allowed: no sealing or field, which the condition reads as off or free.
                case SealCondition { sealIndex: >= 0 } seal:
                    problems.InRange(where, "sealing", seal.sealIndex, counts.Sealings);
                    break;
                case ResourceFieldCondition { resourceFieldIndex: >= 0 } field:
                    problems.InRange(where, "resource field", field.resourceFieldIndex, counts.ResourceFields);
                    break;
                // The bounds themselves are accepted: 0 and 1 pass, 1.2 is reported.
                case RandomCondition { probability: < 0f or > 1f } random:
                    problems.Add($"{where} holds with the probability {random.probability}, which lies outside 0 to 1");
                    break;
            }
        }
    }

    /// <summary>
    /// A class without an arm of its own is expected to carry SetMobsHP, so a new event class with
    /// another kind needs an arm here, or its records are reported as mismatched.
    /// </summary>
    private static TDEventType KindOf(TDEvent anEvent) => anEvent switch
    {
        MobReachedGoalTDEvent => TDEventType.MobReachedGoal,
        RemoveMobTDEvent => TDEventType.RemoveMob,
        MobReachedResourceTDEvent => TDEventType.MobReachedResource,
        SpawnWaveTDEvent => TDEventType.SpawnWave,
        TeleportMobTDEvent => TDEventType.Teleport,
        ConsiderMobKilledTDEvent => TDEventType.ConsiderMobKilled,
        RemoveHPTDEvent => TDEventType.RemoveHP,
        _ => TDEventType.SetMobsHP,
    };

    /// <summary>
    /// These are sizes, not last indexes: with 3 sealings, 2 is the highest index accepted.
    /// </summary>
    private readonly record struct Counts(int Waypoints, int Sealings, int ResourceFields);
}
