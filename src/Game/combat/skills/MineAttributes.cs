namespace Game;

/// <summary>The mine: set off by a mob within the detonation radius, it deals untyped damage once within its radius.</summary>
public sealed class MineAttributes : DamageSkillAttributes
{
    private static readonly FieldTable<MineAttributes> Fields = DamageFields.For<MineAttributes>()
        .Float("detonateRadius", mine => mine.detonateRadius, (mine, value) => mine.detonateRadius = value, 0f,
            upgradedBy: SkillUpgradeAttributeTypes.DetonateRadius);

    public override SkillTypes SkillType => SkillTypes.Mine;

    /// <summary>How near a mob sets the mine off; setting it keeps <see cref="SqrDetonateRadius"/> current.</summary>
    public float detonateRadius
    {
        get;
        set
        {
            field = value;
            SqrDetonateRadius = value * value;
        }
    }

    public float SqrDetonateRadius { get; private set; }

    private protected override IRecordFields BindFields() => Fields.Bind(this);
}
