using System.Xml;

namespace Game;

/// <summary>Every mob hit, directly or by the area damage, is slowed by these values.</summary>
public sealed class SlowAbility : TowerAbility
{
    /// <summary>How much the mob's speed rate drops.</summary>
    public float slowValue;

    /// <summary>Seconds the slow lasts.</summary>
    public float slowDuration;

    public override TowerAbilityTypes Type => TowerAbilityTypes.Slow;

    protected override void ReadAttributes(XmlNode attributes)
    {
        slowValue = attributes.GetFloatAttributeValue("slowValue", 0f);
        slowDuration = attributes.GetFloatAttributeValue("slowDuration", 0f);
    }

    protected override void WriteAttributes(XmlNode attributes)
    {
        attributes.AddAttribute("slowValue", slowValue);
        attributes.AddAttribute("slowDuration", slowDuration);
    }
}
