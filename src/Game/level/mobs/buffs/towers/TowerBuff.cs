using Engine;

namespace Game;

/// <summary>An effect laid on a tower by a mob; attached, stepped and detached as a mob's buffs are.</summary>
public abstract class TowerBuff
{
    /// <summary>The number of tower buff kinds; the size of a tower's buff table.</summary>
    public const int KIND_COUNT = (int)TowerBuffTypes.RateOfFire + 1;

    public BaseTower? tower;

    public abstract TowerBuffTypes Type { get; }

    public abstract void Apply();

    public abstract void Free();

    /// <summary>Once per physics step of the tower, also while it is frozen.</summary>
    public abstract void Update();

    /// <summary>Enters the buff into the tower's table under its kind and applies it; a buff of that kind already there is freed first.</summary>
    public void Attach(BaseTower? aTower)
    {
        if (aTower is not { } target || !target.IsAlive())
            return;
        // Replaced without being freed, its change to the tower would stay for good.
        if (target.GetBuff(Type) is { } held && held != this)
            held.Free();
        tower = target;
        target.AddBuff(Type, this);
        Apply();
    }

    /// <summary>Queues the kind for removal from the tower's table and frees the buff at once.</summary>
    public void Detach(BaseTower? aTower)
    {
        if (aTower is not { } target || !target.IsAlive())
            return;
        target.RemoveBuff(Type);
        Free();
    }

    protected BaseTower? LiveTower => tower.IsAlive() ? tower : null;
}
