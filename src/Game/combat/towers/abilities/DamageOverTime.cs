/*
 * Describes a tower's burn values as a table of named fields, through which the base class resets,
 * reads, writes and upgrades them.
 */
namespace Game;

/// <summary>Every mob hit, directly or by the area damage, burns: untyped damage every interval for the duration.</summary>
public sealed class DamageOverTime : TowerAbility
{
    private static readonly FieldTable<DamageOverTime> Fields = new FieldTable<DamageOverTime>()
        .Float("burnDamageValue", burning => burning.burnDamageValue, (burning, value) => burning.burnDamageValue = value, 1f,
            upgradedBy: TowerUpgradeAttributeTypes.BurningDamage)
        .Float("burnInterval", burning => burning.burnInterval, (burning, value) => burning.burnInterval = value, 1f,
            upgradedBy: TowerUpgradeAttributeTypes.BurningInterval)
        .Float("burnDuration", burning => burning.burnDuration, (burning, value) => burning.burnDuration = value, 1f,
            upgradedBy: TowerUpgradeAttributeTypes.BurningDuration);

    /// <summary>
    /// The base constructor resets these values through the table after field initializers have
    /// run, so an initial value written here would be lost; the starting 1 belongs in the table.
    /// </summary>
    public float burnDamageValue;
    public float burnInterval;
    public float burnDuration;

    public override TowerAbilityTypes Type => TowerAbilityTypes.DamageOverTime;

    private protected override IRecordFields BindFields() => Fields.Bind(this);
}
