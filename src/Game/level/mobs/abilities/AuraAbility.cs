using System.Xml;

namespace Game;

/// <summary>An aura laid on the mobs within a radius of the aura mob.</summary>
public abstract class AuraAbility : MobAbility
{
    public float value;
    public float radius;

    public override void ReadAttributes(XmlNode attributes)
    {
        value = attributes.GetFloatAttributeValue("value", 0f);
        radius = attributes.GetFloatAttributeValue("radius", 0f);
    }

    public override void WriteAttributes(XmlNode attributes)
    {
        AttributeWriter.Write(attributes, "value", value);
        AttributeWriter.Write(attributes, "radius", radius);
    }
}
