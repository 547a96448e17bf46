using Engine;

namespace Game;

/// <summary>
/// A bonus laid by an aura mob on the mobs around it; it lasts while its source lives and stays
/// within the buff's radius. A stronger aura takes the buff over (<see cref="Mob.ArmorAura"/>).
/// </summary>
public abstract class AuraBuff : Buff
{
    /// <summary>Changed only through <see cref="Set"/> and <see cref="TakeOver"/>, which tell the mob's grid.</summary>
    public float value;
    public float radius;

    /// <summary>The aura mob.</summary>
    public Mob? buffSource;

    /// <summary>Readies a reused buff as if it were new.</summary>
    public void Set(float aValue, float aRadius, Mob? aSource)
    {
        value = aValue;
        radius = aRadius;
        buffSource = aSource;
        mob?.NoteHeldAura(Type);
    }

    /// <summary>Gives the buff to a stronger aura: undone, then applied again with the new source and value; the radius stays.</summary>
    public void TakeOver(float aValue, Mob aSource)
    {
        Free();
        buffSource = aSource;
        value = aValue;
        mob?.NoteHeldAura(Type);
        Apply();
    }

    public override void Update()
    {
        var target = LiveMob;
        if (target == null || buffSource is not { } source || !source.IsAlive() || source.IsDead
            || source.GetSqrPlaneDistanceTo(target.Body.Position) > radius * radius)
            DetachFromMob();
    }
}
