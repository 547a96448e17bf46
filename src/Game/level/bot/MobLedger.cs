namespace Game;

/// <summary>
/// Follows every mob through play by watching the level's mob list between steps: a mob that leaves it dead or dying
/// was killed; one that leaves it alive or taken off the map (a goal counts it and removes it) left otherwise. Each leak
/// the level counts must be a mob that left otherwise in that step, and a mob the level never counted as spawned must
/// not be in play. Pools hand the newest returned mob out first, so a mob that leaves and a mob that comes in within one
/// step may be the same object: each entry into play gives a mob a new grid order, which tells the two lives apart.
/// </summary>
public sealed class MobLedger
{
    private Dictionary<Mob, long> inPlay = [];
    private int spawned;
    private int leaked;

    /// <summary>The first broken rule since the last step, or null.</summary>
    public string? Step(LevelController level)
    {
        var now = level.mobList.ToDictionary(mob => mob, mob => mob.gridOrder);
        var statistics = level.statistics;
        var entered = now.Count(mob => !SameLife(inPlay, mob.Key, mob.Value));
        var leftAlive = 0;
        foreach (var (mob, order) in inPlay)
        {
            if (SameLife(now, mob, order))
                continue;
            // A mob taken off the map is marked dead too, but it is no longer on it; a killed one lies there dying.
            var killed = !now.ContainsKey(mob) && (mob.isMarkedToDeath || (mob.isDead && mob.SceneObject.ActiveSelf));
            if (!killed)
                leftAlive++;
        }
        inPlay = now;

        var spawnedNow = statistics.mobsSpawned - spawned;
        var leakedNow = statistics.mobsLeaked - leaked;
        spawned = statistics.mobsSpawned;
        leaked = statistics.mobsLeaked;
        if (spawnedNow < 0 || leakedNow < 0)
            return $"the count of spawned mobs went from {spawned - spawnedNow} to {spawned}, of leaked ones from {leaked - leakedNow} to {leaked}";
        if (entered > spawnedNow)
            return $"{entered} mobs came into play in one step, and {spawnedNow} were counted as spawned";
        if (leakedNow > leftAlive)
            return $"{leakedNow} mobs were counted as leaked in one step, and {leftAlive} left play without dying";
        if (now.Keys.FirstOrDefault(mob => mob.isDead || !float.IsFinite(mob.Health)) is { } broken)
            return $"the mob {broken.SceneObject.Name} is in play {(broken.isDead ? "dead" : "with health " + broken.Health)}";
        if (spawned - leaked - now.Count < 0)
            return $"{spawned} mobs were spawned, {leaked} leaked and {now.Count} are in play";
        return null;
    }

    private static bool SameLife(Dictionary<Mob, long> mobs, Mob mob, long order) => mobs.TryGetValue(mob, out var known) && known == order;
}
