using System.Xml;

namespace Game;

/// <summary>Lowers the shooting rate of the towers within a radius.</summary>
public sealed class Inhibitor : MobAbility
{
    public float value;
    public float radius;

    public override MobAbilityTypes Type => MobAbilityTypes.Inhibitor;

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
