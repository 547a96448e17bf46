using Engine;

namespace Game;

/// <summary>
/// A freezer mob's reach to the towers: every interval it freezes a number of towers drawn at random
/// among those not frozen yet; the first freeze comes about ten seconds after spawning. Finding only
/// frozen towers, it tries again half a second later.
/// </summary>
public sealed class FreezerBuff : Buff
{
    /// <summary>Seconds from spawning to the first freeze.</summary>
    public const float START_DELAY = 10f;

    private const float RetryDelay = 0.5f;

    public int numberOfTargets;
    public float interval;
    public EffectTypes effectType;
    public float timeSinceLastFreeze;

    /// <summary>Scratch copy of the level's towers, emptied of the frozen ones as they are drawn.</summary>
    public readonly List<BaseTower> towerList = [];

    public override BuffTypes Type => BuffTypes.Freezer;

    /// <summary>Readies a reused buff as a new one made from the ability.</summary>
    public void Set(Freezer? anAbility)
    {
        numberOfTargets = anAbility?.numberOfTargets ?? 0;
        interval = anAbility?.interval ?? 0f;
        effectType = anAbility?.effectType ?? default;
        timeSinceLastFreeze = interval - START_DELAY;
    }

    public override void Apply()
    {
    }

    public override void Free()
    {
    }

    public override void Update()
    {
        var towers = GlobalManager.currentLevelController?.towerList;
        if (timeSinceLastFreeze > interval && LiveMob != null && towers is { Count: > 0 })
            timeSinceLastFreeze = FreezeTowers(towers) > 0 ? 0f : timeSinceLastFreeze - RetryDelay;
        timeSinceLastFreeze += Time.deltaTime;
    }

    // A tower drawn again after its freeze is frozen and leaves the draw; one still protected counts as frozen here.
    private int FreezeTowers(LinkedList<BaseTower> towers)
    {
        towerList.Clear();
        foreach (var tower in towers)
            towerList.Add(tower);
        var frozen = 0;
        while (towerList.Count > 0 && frozen < numberOfTargets)
        {
            var index = RandomSource.Gameplay.Range(0, towerList.Count);
            var tower = towerList[index];
            if (tower.IsFrozen)
            {
                towerList.RemoveAt(index);
                continue;
            }
            tower.Freeze(effectType);
            frozen++;
        }
        towerList.Clear();
        return frozen;
    }
}
