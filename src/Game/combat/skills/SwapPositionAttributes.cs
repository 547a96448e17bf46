namespace Game;

/// <summary>The swap: two towers trade places, or one moves to a free site, when neither stands above the tower level.</summary>
public sealed class SwapPositionAttributes : SkillAttributes
{
    // The tower level changes by whole levels only: an upgrade is worked out on a float and then truncated.
    private static readonly FieldTable<SwapPositionAttributes> Fields = CommonFields.For<SwapPositionAttributes>()
        .Int("towerLevel", swap => swap.towerLevel, (swap, value) => swap.towerLevel = value, 1,
            upgradedBy: SkillUpgradeAttributeTypes.TowerLevel);

    /// <summary>The highest tower level (depth in the tower tree) that the swap may move.</summary>
    public int towerLevel;

    public override SkillTypes SkillType => SkillTypes.SwapPosition;

    private protected override IRecordFields BindFields() => Fields.Bind(this);
}
