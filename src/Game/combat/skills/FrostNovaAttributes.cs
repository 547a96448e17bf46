namespace Game;

/// <summary>The frost nova: every mob within the radius is frozen for the duration.</summary>
public sealed class FrostNovaAttributes : AreaSkillAttributes
{
    private static readonly FieldTable<FrostNovaAttributes> Fields = AreaFields.For<FrostNovaAttributes>()
        .Float("duration", frost => frost.duration, (frost, value) => frost.duration = value, 0f,
            upgradedBy: SkillUpgradeAttributeTypes.Duration);

    /// <summary>Seconds of freezing.</summary>
    public float duration;

    public override SkillTypes SkillType => SkillTypes.FrostNova;

    private protected override IRecordFields BindFields() => Fields.Bind(this);
}
