using System.Xml;

namespace Game;

/// <summary>Freezes a number of random towers at an interval.</summary>
public sealed class Freezer : MobAbility
{
    public int numberOfTargets = 1;
    public float interval;
    public EffectTypes effectType;

    public override MobAbilityTypes Type => MobAbilityTypes.Freezer;

    // A missing count reads as 0 targets, not the new record's 1: the file decides.
    public override void ReadAttributes(XmlNode attributes)
    {
        numberOfTargets = attributes.GetIntAttributeValue("numberOfTargets", 0);
        interval = attributes.GetFloatAttributeValue("interval", 0f);
        effectType = RequiredEnumAttribute.Read<EffectTypes>(attributes, "effectType");
    }

    public override void WriteAttributes(XmlNode attributes)
    {
        AttributeWriter.Write(attributes, "numberOfTargets", numberOfTargets);
        AttributeWriter.Write(attributes, "interval", interval);
        AttributeWriter.Write(attributes, "effectType", effectType);
    }
}
