using System.Xml;

namespace Game;

/// <summary>The values of an area skill that deals untyped damage once within its radius: besides the area ones, the damage.</summary>
public abstract class DamageSkillAttributes : AreaSkillAttributes
{
    public float damage;

    /// <summary>The area values, then "damage".</summary>
    public override void ReadAttributesFromXML(XmlNode anAttributesNode)
    {
        base.ReadAttributesFromXML(anAttributesNode);
        damage = anAttributesNode.GetFloatAttributeValue("damage", 0f);
    }

    public override void WriteAttributesToXml(XmlNode anAttributesNode)
    {
        base.WriteAttributesToXml(anAttributesNode);
        anAttributesNode.AddAttribute("damage", damage);
    }

    public override void UpgradeAttribute(SkillUpgradeAttribute anAttribute)
    {
        base.UpgradeAttribute(anAttribute);
        if (anAttribute.type == SkillUpgradeAttributeTypes.Damage)
            damage = anAttribute.Calculate(damage);
    }

    internal override void ResetToDefaults()
    {
        base.ResetToDefaults();
        damage = 0f;
    }
}
