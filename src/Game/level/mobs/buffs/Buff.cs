using Engine;

namespace Game;

/// <summary>
/// A timed or conditional effect on one mob. It changes the mob when applied, undoes exactly that
/// when freed, and is stepped with the mob. Detaching frees it at once but leaves its table entry
/// until the mob's buff walk is over, because buffs end while that walk runs.
/// </summary>
public abstract class Buff
{
    /// <summary>The number of buff kinds; the size of a mob's buff table.</summary>
    public const int KIND_COUNT = (int)BuffTypes.Inhibitor + 1;

    /// <summary>The mob the buff is attached to.</summary>
    public Mob? mob;

    public abstract BuffTypes Type { get; }

    /// <summary>Makes the buff's change to the mob.</summary>
    public abstract void Apply();

    /// <summary>Undoes what <see cref="Apply"/> did.</summary>
    public abstract void Free();

    /// <summary>Once per physics step of the live mob, after its abilities and before it moves.</summary>
    public abstract void Update();

    /// <summary>Every hit on the mob that is not ignored, before its health drops.</summary>
    public virtual void OnMobAttacked()
    {
    }

    /// <summary>Enters the buff into the mob's table under its kind (replacing what is there, undone or not) and applies it.</summary>
    public void Attach(Mob? aMob)
    {
        if (aMob is not { } target || !target.IsAlive())
            return;
        mob = target;
        target.AddBuff(Type, this);
        Apply();
    }

    /// <summary>Queues the buff's kind for removal from the mob's table and frees it at once.</summary>
    public void Detach(Mob? aMob)
    {
        if (aMob is not { } target || !target.IsAlive())
            return;
        target.RemoveBuff(Type);
        Free();
    }

    /// <summary>The mob it is attached to, when that still exists; Apply and Free touch nothing otherwise.</summary>
    protected Mob? LiveMob => mob.IsAlive() ? mob : null;

    /// <summary>Detaches the buff from its mob.</summary>
    protected void DetachFromMob() => Detach(mob);
}
