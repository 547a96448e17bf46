namespace Game;

/// <summary>
/// Every interval the tower damages all mobs within the radius around itself. With
/// <see cref="useTowerAttributes"/> the tower's own damage, damage type and range are used and the
/// interval is its recharge time. The damage type is required: a missing or unknown one fails the reading.
/// </summary>
public sealed class DamagePulse : TowerAbility
{
    private static readonly FieldTable<DamagePulse> Fields = new FieldTable<DamagePulse>()
        .Float("damageValue", pulse => pulse.damageValue, (pulse, value) => pulse.damageValue = value, 1f,
            upgradedBy: TowerUpgradeAttributeTypes.DamagePulseDamage)
        .Float("radiusOfPulse", pulse => pulse.radiusOfPulse, (pulse, value) => pulse.radiusOfPulse = value, 1f,
            upgradedBy: TowerUpgradeAttributeTypes.DamagePulseRadius)
        .Float("intervalOfPulse", pulse => pulse.intervalOfPulse, (pulse, value) => pulse.intervalOfPulse = value, 1f,
            upgradedBy: TowerUpgradeAttributeTypes.DamagePulseInterval)
        .Enum("damageType", pulse => pulse.damageType, (pulse, value) => pulse.damageType = value, DamageTypes.Stub)
        .Bool("useTowerAttributes", pulse => pulse.useTowerAttributes, (pulse, value) => pulse.useTowerAttributes = value);

    public float damageValue;
    public float radiusOfPulse;
    public float intervalOfPulse;
    public DamageTypes damageType;
    public bool useTowerAttributes;

    public override TowerAbilityTypes Type => TowerAbilityTypes.DamagePulse;

    private protected override IRecordFields BindFields() => Fields.Bind(this);
}
