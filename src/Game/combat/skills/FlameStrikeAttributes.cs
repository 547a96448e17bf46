namespace Game;

/// <summary>
/// The flame strike: untyped damage once within the radius, and a burning ground that only upgrades
/// give. The file never carries the burning values, so a reload clears them before the owned upgrades
/// are applied again.
/// </summary>
public sealed class FlameStrikeAttributes : DamageSkillAttributes
{
    private static readonly FieldTable<FlameStrikeAttributes> Fields = DamageFields.For<FlameStrikeAttributes>()
        .Float("additionalDamagePerSecond", flame => flame.additionalDamagePerSecond, (flame, value) => flame.additionalDamagePerSecond = value, 0f,
            FieldPresence.Unfiled, SkillUpgradeAttributeTypes.AdditionalDamagePerSecond)
        .Float("additionalDamageDuration", flame => flame.additionalDamageDuration, (flame, value) => flame.additionalDamageDuration = value, 0f,
            FieldPresence.Unfiled, SkillUpgradeAttributeTypes.AdditionalDamageDuration);

    /// <summary>Damage of the burning ground per 1-second tick.</summary>
    public float additionalDamagePerSecond;

    /// <summary>Seconds the ground burns.</summary>
    public float additionalDamageDuration;

    public override SkillTypes SkillType => SkillTypes.FlameStrike;

    private protected override IRecordFields BindFields() => Fields.Bind(this);
}
