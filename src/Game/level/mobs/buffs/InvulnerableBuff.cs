using Engine;

namespace Game;

/// <summary>
/// A shield mob's shield on a mob near it. It waits dormant while the two stay close and the shield
/// mob lives; the first attack on the mob, while the shield mob has uses left and is not frozen,
/// sets it off: a use is spent and the mob is invulnerable for the shield's duration.
/// </summary>
public sealed class InvulnerableBuff : DurationBuff
{
    public ShieldOnTarget? sourceAbility;

    /// <summary>The shield mob.</summary>
    public Mob? buffSource;

    public bool isActivated;
    public Effect? effect;

    public override BuffTypes Type => BuffTypes.Invulnerable;

    /// <summary>Readies a reused buff as a new, dormant one.</summary>
    public void Set(ShieldOnTarget? anAbility, Mob? aSource)
    {
        sourceAbility = anAbility;
        buffSource = aSource;
        isActivated = false;
        duration = 0f;
    }

    public override void Apply()
    {
        var target = LiveMob;
        if (!isActivated || target == null)
            return;
        target.isInvulnerable = true;
        effect ??= BuffEffects.Hold(EffectTypes.Invulnerable, target.transform);
    }

    public override void Free()
    {
        if (!isActivated)
            return;
        LiveMob?.EndShield();
        BuffEffects.Stop(ref effect);
    }

    public override void Update()
    {
        if (isActivated)
        {
            base.Update();
            return;
        }
        var target = LiveMob;
        if (target == null || sourceAbility == null || buffSource is not { } source || !source.IsAlive() || source.IsDead
            || source.GetSqrPlaneDistanceTo(target.Body.Position) > sourceAbility.radius * sourceAbility.radius)
            DetachFromMob();
    }

    // The hit that sets the shield off still lands; the mob is untouchable from the next one on.
    public override void OnMobAttacked()
    {
        if (isActivated || sourceAbility == null || buffSource is not { } source || !source.IsAlive()
            || source.ShieldOnTargetUses <= 0 || source.IsFrozen)
            return;
        isActivated = true;
        source.ShieldOnTargetCooldown = sourceAbility.cooldownOfUse;
        duration = sourceAbility.duration;
        source.ShieldOnTargetUses--;
        Apply();
    }
}
