namespace Game;

/// <summary>Every mob hit, directly or by the area damage, is slowed by these values.</summary>
public sealed class SlowAbility : TowerAbility
{
    private static readonly FieldTable<SlowAbility> Fields = new FieldTable<SlowAbility>()
        .Float("slowValue", slow => slow.slowValue, (slow, value) => slow.slowValue = value, 0f,
            upgradedBy: TowerUpgradeAttributeTypes.SlowValue)
        .Float("slowDuration", slow => slow.slowDuration, (slow, value) => slow.slowDuration = value, 0f,
            upgradedBy: TowerUpgradeAttributeTypes.SlowDuration);

    /// <summary>How much the mob's speed rate drops.</summary>
    public float slowValue;

    /// <summary>Seconds the slow lasts.</summary>
    public float slowDuration;

    public override TowerAbilityTypes Type => TowerAbilityTypes.Slow;

    private protected override IRecordFields BindFields() => Fields.Bind(this);
}
