using Engine;

namespace Game;

// Keeping and choosing targets: mobs of normal priority first, and among those the one with the
// shortest remaining route.
public partial class BaseTower
{
    // The several-slot search's list, bounded by the free slots and kept for the tower's life.
    private readonly List<MobSearchPair> searchPairs = [];

    /// <summary>
    /// Drops the targets that died, left the range, became invulnerable or are of low priority, fills
    /// the free slots, and answers whether any target remains. A low-priority mob is so chosen afresh
    /// on every ready step, and a normal mob entering the range takes its place.
    /// </summary>
    public bool HasTargets()
    {
        for (var i = targetsList.Count - 1; i >= 0; i--)
        {
            if (!KeepsTarget(targetsList[i]))
                targetsList.RemoveAt(i);
        }
        if (targetsList.Count < numberOfTargets)
            FindTargets();
        return targetsList.Count > 0;
    }

    /// <summary>Whether the tower may take the mob as a new target.</summary>
    public bool CanHitTarget(Mob aMob)
    {
        if (attributes == null || aMob.isInvulnerable || targetsList.Contains(aMob))
            return false;
        if (aMob.GetSqrPlaneDistanceTo(transform.Position) > attributes.SqrAttackRange)
            return false;
        return (!aMob.IsFlying || HasAntiAir) && !aMob.HasImmunity(attributes.damageType);
    }

    /// <summary>Fills the free target slots from the level's mob list, head first.</summary>
    public void FindTargets()
    {
        var mobs = GlobalManager.currentLevelController?.mobList;
        var free = numberOfTargets - targetsList.Count;
        if (mobs == null || mobs.Count == 0 || free <= 0)
            return;
        if (free == 1)
            FindOneTarget(mobs);
        else
            FindSeveralTargets(mobs, free);
    }

    private bool KeepsTarget(Mob aTarget) =>
        aTarget.IsAlive() && !aTarget.IsDead && !aTarget.isInvulnerable && !aTarget.IsLowPriority
        && attributes != null && aTarget.GetSqrPlaneDistanceTo(transform.Position) <= attributes.SqrAttackRange;

    // A low-priority best gives way to any normal mob; a normal best only to a strictly nearer normal
    // mob, so equal routes keep the mob met first.
    private void FindOneTarget(LinkedList<Mob> mobs)
    {
        Mob? best = null;
        var bestDistance = 0f;
        foreach (var mob in mobs)
        {
            if (!CanHitTarget(mob))
                continue;
            if (best == null)
            {
                best = mob;
                bestDistance = mob.TraceSqrDistanceToFinish();
                continue;
            }
            if (!best.IsLowPriority && mob.IsLowPriority)
                continue;
            var distance = mob.TraceSqrDistanceToFinish();
            if (distance < bestDistance || (best.IsLowPriority && !mob.IsLowPriority))
            {
                best = mob;
                bestDistance = distance;
            }
        }
        if (best != null)
            targetsList.Add(best);
    }

    // The first candidates fill the list, which is sorted once full; each later normal mob then
    // pushes out the last pair when it is nearer or that pair is of low priority. Fewer candidates
    // than slots are never sorted and keep the mob list's order.
    private void FindSeveralTargets(LinkedList<Mob> mobs, int free)
    {
        searchPairs.Clear();
        foreach (var mob in mobs)
        {
            if (!CanHitTarget(mob))
                continue;
            if (searchPairs.Count < free)
            {
                searchPairs.Add(new MobSearchPair(mob.TraceSqrDistanceToFinish(), mob));
                if (searchPairs.Count == free)
                    searchPairs.Sort();
                continue;
            }
            if (mob.IsLowPriority)
                continue;
            var distance = mob.TraceSqrDistanceToFinish();
            var last = searchPairs[^1];
            if (!(distance < last.sqrDistToFinish || last.mob.IsLowPriority))
                continue;
            searchPairs.RemoveAt(searchPairs.Count - 1);
            var at = searchPairs.Count;
            while (at > 0 && searchPairs[at - 1].sqrDistToFinish > distance)
                at--;
            searchPairs.Insert(at, new MobSearchPair(distance, mob));
        }
        foreach (var pair in searchPairs)
            targetsList.Add(pair.mob);
        searchPairs.Clear();
    }
}
