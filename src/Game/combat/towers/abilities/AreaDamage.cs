namespace Game;

/// <summary>On impact every other mob within the radius takes this share of the tower's damage.</summary>
public sealed class AreaDamage : TowerAbility
{
    private static readonly FieldTable<AreaDamage> Fields = new FieldTable<AreaDamage>()
        .Float("valueOfDamage", area => area.valueOfDamage, (area, value) => area.valueOfDamage = value, 0.5f,
            upgradedBy: TowerUpgradeAttributeTypes.AreaDamagePercent)
        .Float("radiusArea", area => area.radiusArea, (area, value) => area.radiusArea = value, 2f,
            upgradedBy: TowerUpgradeAttributeTypes.AreaDamageRadius);

    public float valueOfDamage;

    public override TowerAbilityTypes Type => TowerAbilityTypes.AreaDamage;

    /// <summary>Setting it keeps <see cref="SqrRadiusArea"/> current.</summary>
    public float radiusArea
    {
        get;
        set
        {
            field = value;
            SqrRadiusArea = value * value;
        }
    }

    /// <summary>The radius squared, for distance tests without a square root.</summary>
    public float SqrRadiusArea { get; private set; }

    private protected override IRecordFields BindFields() => Fields.Bind(this);
}
