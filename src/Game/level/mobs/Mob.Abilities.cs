using Engine;

namespace Game;

// What the type's abilities set up for each life, and the abilities' step: auras and shields laid on
// the mobs around, and the summon cooldown.
public partial class Mob
{
    /// <summary>Sets up what the type's abilities need for a new life.</summary>
    public void CheckAbilities()
    {
        if (attributes == null)
            return;
        if (attributes.GetAbility(MobAbilityTypes.Regeneration) is Regeneration regeneration)
        {
            var buff = SpareBuff<RegenerationBuff>(BuffTypes.Regeneration);
            buff.Set(regeneration);
            buff.Attach(this);
        }
        if (attributes.GetAbility(MobAbilityTypes.Immunity) is Immunity immunity)
            immunity.AddDamageTypesTo(immuneList);
        if (attributes.GetAbility(MobAbilityTypes.Summon) is Summon summon)
            summonUses = summon.summonEndlessly ? int.MaxValue : summon.numberOfUses;
        if (attributes.HasAbility(MobAbilityTypes.ArmorAura))
            armorAuraEffect ??= BuffEffects.Hold(EffectTypes.ArmorAura, transform);
        if (attributes.GetAbility(MobAbilityTypes.SpeedAura) is SpeedAura speedAura && speedAuraEffect == null)
        {
            speedAuraEffect = BuffEffects.Hold(EffectTypes.SpeedAura, transform);
            if (speedAuraEffect != null)
                speedAuraEffect.StartSize = 2f * speedAura.radius;
        }
        if (attributes.GetAbility(MobAbilityTypes.ShieldOnTarget) is ShieldOnTarget shield)
            shieldOnTargetUses = shield.numberOfUses;
        if (attributes.GetAbility(MobAbilityTypes.Freezer) is Freezer freezer)
        {
            var buff = SpareBuff<FreezerBuff>(BuffTypes.Freezer);
            buff.Set(freezer);
            buff.Attach(this);
        }
        if (attributes.GetAbility(MobAbilityTypes.Inhibitor) is Inhibitor inhibitor)
        {
            var buff = SpareBuff<InhibitorBuff>(BuffTypes.Inhibitor);
            buff.Set(inhibitor);
            buff.Attach(this);
        }
    }

    /// <summary>The abilities' step: armour aura, summon cooldown, speed aura, shields, then a summon by cooldown unless frozen.</summary>
    public void UpdateAbilities()
    {
        ArmorAura();
        UpdateSummonCooldown();
        SpeedAura();
        ShieldOnTarget();
        if (!isFrozen)
            SummonAttacker(Summon.ConditionTypes.Cooldown);
    }

    /// <summary>Lays or strengthens the armour bonus of the type's aura on every other live mob within its radius.</summary>
    public void ArmorAura() => LayAura<ArmorAuraBuff>(MobAbilityTypes.ArmorAura, BuffTypes.ArmorAura);

    /// <summary>Lays or strengthens the speed bonus of the type's aura on every other live mob within its radius.</summary>
    public void SpeedAura() => LayAura<SpeedAuraBuff>(MobAbilityTypes.SpeedAura, BuffTypes.SpeedAura);

    /// <summary>
    /// Lays one dormant shield per step on the first other live mob within the radius that has none,
    /// while uses are left; laying is free, and the cooldown set off by a shield only delays the next laying.
    /// </summary>
    public void ShieldOnTarget()
    {
        if (attributes?.GetAbility(MobAbilityTypes.ShieldOnTarget) is not Game.ShieldOnTarget shield || shieldOnTargetUses <= 0)
            return;
        if (shieldOnTargetCooldown > 0f)
        {
            ShieldOnTargetCooldown = shieldOnTargetCooldown - Time.deltaTime;
            return;
        }
        var grid = GlobalManager.currentLevelController?.mobGrid;
        if (isFrozen || grid == null)
            return;
        // The first in the order of entering play, as walking the mob list would find it.
        var reach = shield.radius * shield.radius;
        var position = Body.Position;
        Mob? target = null;
        foreach (var other in grid.Around(position, shield.radius))
        {
            if (other == this || (target != null && other.gridOrder > target.gridOrder)
                || other.HasBuff(BuffTypes.Invulnerable) || other.GetSqrPlaneDistanceTo(position) > reach)
                continue;
            target = other;
        }
        if (target == null)
            return;
        var buff = target.SpareBuff<InvulnerableBuff>(BuffTypes.Invulnerable);
        buff.Set(shield, this);
        buff.Attach(target);
    }

    // An aura of equal or lower value leaves a held buff with its own source.
    private void LayAura<TBuff>(MobAbilityTypes anAbilityType, BuffTypes aBuffType) where TBuff : AuraBuff, new()
    {
        if (attributes?.GetAbility(anAbilityType) is not AuraAbility aura)
            return;
        var grid = GlobalManager.currentLevelController?.mobGrid;
        if (grid == null)
            return;
        var reach = aura.radius * aura.radius;
        var position = Body.Position;
        // Most mobs of a crowd already hold an aura as strong: the grid passes over them without loading them.
        foreach (var other in grid.WeakerInAura(position, aura.radius, aBuffType, aura.value))
        {
            if (other == this || other.GetSqrPlaneDistanceTo(position) > reach)
                continue;
            var held = other.GetBuff(aBuffType) as AuraBuff;
            if (held != null)
            {
                held.TakeOver(aura.value, this);
                continue;
            }
            var buff = other.SpareBuff<TBuff>(aBuffType);
            buff.Set(aura.value, aura.radius, this);
            buff.Attach(other);
        }
    }
}
