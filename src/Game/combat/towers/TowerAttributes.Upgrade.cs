namespace Game;

/// <summary>How a bought upgrade changes the values: each change acts on the one value its type names.</summary>
public sealed partial class TowerAttributes
{
    /// <summary>
    /// Applies each change of the upgrade in list order; nothing for null. Changes add up, so applying
    /// an upgrade twice changes the values twice: the profile reloads the values before it re-applies
    /// what it owns. A change aimed at an ability the tower lacks does nothing.
    /// </summary>
    public void Upgrade(TowerUpgrade? anUpgrade)
    {
        if (anUpgrade == null)
            return;
        foreach (var change in anUpgrade.attributes)
            UpgradeAttribute(change);
        onChanged.Dispatch(this);
    }

    private void UpgradeAttribute(TowerUpgradeAttribute change)
    {
        switch (change.type)
        {
            case TowerUpgradeAttributeTypes.Range:
                attackRange = change.Calculate(attackRange);
                break;
            case TowerUpgradeAttributeTypes.Damage:
                damageValue = change.Calculate(damageValue);
                break;
            case TowerUpgradeAttributeTypes.RateOfFire:
                rateOfFire = change.Calculate(rateOfFire);
                break;
            case TowerUpgradeAttributeTypes.ReduceArmorOnHit:
                reduceArmorOnHit = change.Calculate(reduceArmorOnHit);
                break;
            case TowerUpgradeAttributeTypes.AreaDamagePercent when GetAbility(TowerAbilityTypes.AreaDamage) is AreaDamage area:
                area.valueOfDamage = change.Calculate(area.valueOfDamage);
                break;
            case TowerUpgradeAttributeTypes.AreaDamageRadius when GetAbility(TowerAbilityTypes.AreaDamage) is AreaDamage area:
                area.radiusArea = change.Calculate(area.radiusArea);
                break;
            case TowerUpgradeAttributeTypes.SlowValue when GetAbility(TowerAbilityTypes.Slow) is SlowAbility slow:
                slow.slowValue = change.Calculate(slow.slowValue);
                break;
            case TowerUpgradeAttributeTypes.SlowDuration when GetAbility(TowerAbilityTypes.Slow) is SlowAbility slow:
                slow.slowDuration = change.Calculate(slow.slowDuration);
                break;
            case TowerUpgradeAttributeTypes.NumberOfTargets when GetAbility(TowerAbilityTypes.Multishot) is Multishot multishot:
                // Whole targets only: the change is worked out on a float and then truncated.
                multishot.numberOfTargets = (int)change.Calculate(multishot.numberOfTargets);
                break;
            case TowerUpgradeAttributeTypes.DamagePulseDamage when GetAbility(TowerAbilityTypes.DamagePulse) is DamagePulse pulse:
                pulse.damageValue = change.Calculate(pulse.damageValue);
                break;
            case TowerUpgradeAttributeTypes.DamagePulseRadius when GetAbility(TowerAbilityTypes.DamagePulse) is DamagePulse pulse:
                pulse.radiusOfPulse = change.Calculate(pulse.radiusOfPulse);
                break;
            case TowerUpgradeAttributeTypes.DamagePulseInterval when GetAbility(TowerAbilityTypes.DamagePulse) is DamagePulse pulse:
                pulse.intervalOfPulse = change.Calculate(pulse.intervalOfPulse);
                break;
            case TowerUpgradeAttributeTypes.BurningDamage when GetAbility(TowerAbilityTypes.DamageOverTime) is DamageOverTime burning:
                burning.burnDamageValue = change.Calculate(burning.burnDamageValue);
                break;
            case TowerUpgradeAttributeTypes.BurningInterval when GetAbility(TowerAbilityTypes.DamageOverTime) is DamageOverTime burning:
                burning.burnInterval = change.Calculate(burning.burnInterval);
                break;
            case TowerUpgradeAttributeTypes.BurningDuration when GetAbility(TowerAbilityTypes.DamageOverTime) is DamageOverTime burning:
                burning.burnDuration = change.Calculate(burning.burnDuration);
                break;
        }
    }
}
