using System.Xml;

namespace Game;

/// <summary>
/// The flame strike: untyped damage once within the radius, and a burning ground that only upgrades
/// give. The file never carries the burning values, so a reload clears them before the owned upgrades
/// are applied again.
/// </summary>
public sealed class FlameStrikeAttributes : DamageSkillAttributes
{
    /// <summary>Damage of the burning ground per 1-second tick.</summary>
    public float additionalDamagePerSecond;

    /// <summary>Seconds the ground burns.</summary>
    public float additionalDamageDuration;

    public override SkillTypes SkillType => SkillTypes.FlameStrike;

    public override void ReadAttributesFromXML(XmlNode anAttributesNode)
    {
        base.ReadAttributesFromXML(anAttributesNode);
        additionalDamagePerSecond = 0f;
        additionalDamageDuration = 0f;
    }

    public override void UpgradeAttribute(SkillUpgradeAttribute anAttribute)
    {
        base.UpgradeAttribute(anAttribute);
        switch (anAttribute.type)
        {
            case SkillUpgradeAttributeTypes.AdditionalDamagePerSecond:
                additionalDamagePerSecond = anAttribute.Calculate(additionalDamagePerSecond);
                break;
            case SkillUpgradeAttributeTypes.AdditionalDamageDuration:
                additionalDamageDuration = anAttribute.Calculate(additionalDamageDuration);
                break;
        }
    }

    internal override void ResetToDefaults()
    {
        base.ResetToDefaults();
        additionalDamagePerSecond = 0f;
        additionalDamageDuration = 0f;
    }
}
