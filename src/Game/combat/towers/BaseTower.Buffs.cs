using Engine;

namespace Game;

// The table of buffs mobs lay on the tower: one per kind, stepped first on every physics step, also
// while frozen; removals wait for the end of the walk, because buffs detach themselves during it.
public partial class BaseTower
{
    private readonly TowerBuff?[] buffsDictionary = new TowerBuff?[TowerBuff.KIND_COUNT];
    private readonly Stack<TowerBuffTypes> removedBuffsStack = new();

    public bool HasBuff(TowerBuffTypes aBuffType) => GetBuff(aBuffType) != null;

    public TowerBuff? GetBuff(TowerBuffTypes aBuffType) => IsKind(aBuffType) ? buffsDictionary[(int)aBuffType] : null;

    /// <summary>Enters the buff under its kind, replacing what is there; none is ignored.</summary>
    public void AddBuff(TowerBuffTypes aBuffType, TowerBuff? aBuff)
    {
        if (aBuff != null && IsKind(aBuffType))
            buffsDictionary[(int)aBuffType] = aBuff;
    }

    /// <summary>Queues the kind's removal until the buff walk is over.</summary>
    public void RemoveBuff(TowerBuffTypes aBuffType) => removedBuffsStack.Push(aBuffType);

    /// <summary>The protection time grows, every buff is stepped, then the detached ones leave the table.</summary>
    public void UpdateBuffs()
    {
        timeToProtectCooldown += Time.deltaTime;
        foreach (var buff in buffsDictionary)
            buff?.Update();
        RemoveDetachedBuffs();
    }

    public void RemoveDetachedBuffs()
    {
        while (removedBuffsStack.TryPop(out var kind))
        {
            if (IsKind(kind))
                buffsDictionary[(int)kind] = null;
        }
    }

    public void RemoveAllBuffs()
    {
        foreach (var buff in buffsDictionary)
            buff?.Detach(this);
        RemoveDetachedBuffs();
    }

    private static bool IsKind(TowerBuffTypes aBuffType) => (uint)aBuffType < TowerBuff.KIND_COUNT;
}
