using System.Xml;

namespace Game;

/// <summary>Heals the mob by a number of life points at a fixed interval.</summary>
public sealed class Regeneration : MobAbility
{
    public float regeneratedLife;
    public float interval;

    public override MobAbilityTypes Type => MobAbilityTypes.Regeneration;

    public override void ReadAttributes(XmlNode attributes)
    {
        regeneratedLife = attributes.GetFloatAttributeValue("regeneratedLife", 0f);
        interval = attributes.GetFloatAttributeValue("interval", 0f);
    }

    public override void WriteAttributes(XmlNode attributes)
    {
        AttributeWriter.Write(attributes, "regeneratedLife", regeneratedLife);
        AttributeWriter.Write(attributes, "interval", interval);
    }
}
