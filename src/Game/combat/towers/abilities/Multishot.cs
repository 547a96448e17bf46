namespace Game;

/// <summary>The number of targets the tower keeps and fires at per shot; without the ability it has one.</summary>
public sealed class Multishot : TowerAbility
{
    private static readonly FieldTable<Multishot> Fields = new FieldTable<Multishot>()
        .Int("numberOfTargets", multishot => multishot.numberOfTargets, (multishot, value) => multishot.numberOfTargets = value, 1,
            upgradedBy: TowerUpgradeAttributeTypes.NumberOfTargets);

    public int numberOfTargets;

    public override TowerAbilityTypes Type => TowerAbilityTypes.Multishot;

    private protected override IRecordFields BindFields() => Fields.Bind(this);
}
