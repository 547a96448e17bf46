using System.Numerics;
using Engine;

namespace Game;

// The buff table: one buff per kind, stepped each physics step, removed only after the walk that ended it.
public partial class Mob
{
    private BuffTable buffsDictionary;
    // One bit per kind whose slot holds a buff: the step passes over the empty slots without loading them.
    private uint heldBuffKinds;
    private readonly Stack<BuffTypes> removedBuffsStack = new();

    // The buffs this mob has held from its own abilities, auras and shields, one per kind, reused
    // from life to life so that a crowd of mobs passing through auras allocates nothing.
    private BuffTable spareBuffs;

    /// <summary>Enters the buff under its kind, replacing what is there without undoing it; none is ignored.</summary>
    public void AddBuff(BuffTypes aBuffType, Buff? aBuff)
    {
        if (aBuff == null || !IsBuffKind(aBuffType))
            return;
        buffsDictionary[(int)aBuffType] = aBuff;
        heldBuffKinds |= 1u << (int)aBuffType;
        NoteHeldAura(aBuffType);
    }

    /// <summary>Queues the kind's removal until the buff walk is over.</summary>
    public void RemoveBuff(BuffTypes aBuffType) => removedBuffsStack.Push(aBuffType);

    public bool HasBuff(BuffTypes aBuffType) => GetBuff(aBuffType) != null;

    public Buff? GetBuff(BuffTypes aBuffType) => IsBuffKind(aBuffType) ? buffsDictionary[(int)aBuffType] : null;

    /// <summary>Every buff's step in table order, then the removal of those that ended.</summary>
    public void UpdateBuffs()
    {
        for (var kind = NextHeldKind(-1); kind >= 0; kind = NextHeldKind(kind))
            buffsDictionary[kind]?.Update();
        RemoveDetachedBuffs();
    }

    // Read afresh after every buff's step, so that a buff entered further on during the walk is stepped in it too.
    private int NextHeldKind(int aKind)
    {
        var later = heldBuffKinds & (~0u << (aKind + 1));
        return later == 0 ? -1 : BitOperations.TrailingZeroCount(later);
    }

    /// <summary>Removes the entry of every queued kind, whatever that entry is now.</summary>
    public void RemoveDetachedBuffs()
    {
        while (removedBuffsStack.TryPop(out var kind))
        {
            if (!IsBuffKind(kind))
                continue;
            buffsDictionary[(int)kind] = null;
            heldBuffKinds &= ~(1u << (int)kind);
            NoteHeldAura(kind);
        }
    }

    /// <summary>The value of the aura buff held under the kind; NaN when none is held there.</summary>
    internal float HeldAuraStrength(BuffTypes aBuffType) => GetBuff(aBuffType) is AuraBuff held ? held.value : float.NaN;

    /// <summary>Writes the strength of an aura kind held now through to the mob's place in its grid; other kinds are not kept there.</summary>
    internal void NoteHeldAura(BuffTypes aBuffType)
    {
        var slot = MobGrid.AuraSlot(aBuffType);
        if (slot >= 0)
            gridCell?.NoteAura(gridIndex, slot, HeldAuraStrength(aBuffType));
    }

    /// <summary>Detaches, and so undoes, every buff, then empties the table.</summary>
    public void RemoveAllBuffs()
    {
        foreach (var buff in buffsDictionary)
            buff?.Detach(this);
        RemoveDetachedBuffs();
    }

    /// <summary>
    /// Changes the speed rate by the amount, never below 0, and answers the change really made: a
    /// buff gives back exactly that, so a slow clamped at 0 returns the rate to where it was.
    /// </summary>
    public float ChangeSpeedRate(float aDelta)
    {
        var before = speedRate;
        SpeedRate = before + aDelta;
        return speedRate - before;
    }

    /// <summary>Changes the armour by the amount, never below 0, and answers the change really made.</summary>
    public float ChangeArmor(float aDelta)
    {
        var before = armor;
        Armor = before + aDelta;
        return armor - before;
    }

    /// <summary>A shield has run out: the mob is hurt again, unless it is dead, dying or at a goal.</summary>
    public void EndShield()
    {
        if (!isDead && !hasLeftBattle)
            isInvulnerable = false;
    }

    /// <summary>This mob's reusable buff of the kind: the one it held before when that is out of its table, else a new one.</summary>
    internal T SpareBuff<T>(BuffTypes aBuffType) where T : Buff, new()
    {
        var index = (int)aBuffType;
        if (spareBuffs[index] is T spare && !ReferenceEquals(buffsDictionary[index], spare))
            return spare;
        var made = new T();
        spareBuffs[index] = made;
        return made;
    }

    private static bool IsBuffKind(BuffTypes aBuffType) => (uint)aBuffType < Buff.KIND_COUNT;
}
