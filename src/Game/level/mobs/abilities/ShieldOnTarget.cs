using System.Xml;

namespace Game;

/// <summary>Dormant shields laid on nearby mobs, set off by an attack on them.</summary>
public sealed class ShieldOnTarget : MobAbility
{
    public float radius;
    public int numberOfUses;
    public float duration;
    public float cooldownOfUse;

    public override MobAbilityTypes Type => MobAbilityTypes.ShieldOnTarget;

    public override void ReadAttributes(XmlNode attributes)
    {
        radius = attributes.GetFloatAttributeValue("radius", 0f);
        numberOfUses = attributes.GetIntAttributeValue("numberOfUses", 0);
        duration = attributes.GetFloatAttributeValue("duration", 0f);
        cooldownOfUse = attributes.GetFloatAttributeValue("cooldownOfUse", 0f);
    }

    public override void WriteAttributes(XmlNode attributes)
    {
        AttributeWriter.Write(attributes, "radius", radius);
        AttributeWriter.Write(attributes, "numberOfUses", numberOfUses);
        AttributeWriter.Write(attributes, "duration", duration);
        AttributeWriter.Write(attributes, "cooldownOfUse", cooldownOfUse);
    }
}
