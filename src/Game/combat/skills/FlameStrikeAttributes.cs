using System.Xml;

namespace Game;

/// <summary>
/// The flame strike: untyped damage once within the radius, and a burning ground that only upgrades
/// give. The file never carries the burning values, so a reload clears them before the owned upgrades
/// are applied again.
/// </summary>
public sealed class FlameStrikeAttributes : SkillAttributes
{
    public float damage;

    /// <summary>Damage of the burning ground per 1-second tick.</summary>
    public float additionalDamagePerSecond;

    /// <summary>Seconds the ground burns.</summary>
    public float additionalDamageDuration;

    public override SkillTypes SkillType => SkillTypes.FlameStrike;

    /// <summary>The ground radius around the target point; setting it keeps <see cref="SqrRadius"/> current.</summary>
    public float radius
    {
        get;
        set
        {
            field = value;
            SqrRadius = value * value;
        }
    }

    public float SqrRadius { get; private set; }

    public override void ReadAttributesFromXML(XmlNode anAttributesNode)
    {
        base.ReadAttributesFromXML(anAttributesNode);
        radius = anAttributesNode.GetFloatAttributeValue("radius", 0f);
        damage = anAttributesNode.GetFloatAttributeValue("damage", 0f);
        additionalDamagePerSecond = 0f;
        additionalDamageDuration = 0f;
    }

    public override void WriteAttributesToXml(XmlNode anAttributesNode)
    {
        base.WriteAttributesToXml(anAttributesNode);
        anAttributesNode.AddAttribute("radius", radius);
        anAttributesNode.AddAttribute("damage", damage);
    }

    public override void UpgradeAttribute(SkillUpgradeAttribute anAttribute)
    {
        base.UpgradeAttribute(anAttribute);
        switch (anAttribute.type)
        {
            case SkillUpgradeAttributeTypes.Radius:
                radius = anAttribute.Calculate(radius);
                break;
            case SkillUpgradeAttributeTypes.Damage:
                damage = anAttribute.Calculate(damage);
                break;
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
        radius = 0f;
        damage = 0f;
        additionalDamagePerSecond = 0f;
        additionalDamageDuration = 0f;
    }
}
