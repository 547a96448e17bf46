using System.Xml;

namespace Game;

/// <summary>Every mob hit, directly or by the area damage, burns: untyped damage every interval for the duration.</summary>
public sealed class DamageOverTime : TowerAbility
{
    public float burnDamageValue = 1f;
    public float burnInterval = 1f;
    public float burnDuration = 1f;

    public override TowerAbilityTypes Type => TowerAbilityTypes.DamageOverTime;

    protected override void ReadAttributes(XmlNode attributes)
    {
        burnDamageValue = attributes.GetFloatAttributeValue("burnDamageValue", 0f);
        burnInterval = attributes.GetFloatAttributeValue("burnInterval", 0f);
        burnDuration = attributes.GetFloatAttributeValue("burnDuration", 0f);
    }

    protected override void WriteAttributes(XmlNode attributes)
    {
        attributes.AddAttribute("burnDamageValue", burnDamageValue);
        attributes.AddAttribute("burnInterval", burnInterval);
        attributes.AddAttribute("burnDuration", burnDuration);
    }
}
