using System.Xml;

namespace Game;

/// <summary>The values of a skill that acts on the ground around its target point: besides the common ones, its radius.</summary>
public abstract class AreaSkillAttributes : SkillAttributes
{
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

    /// <summary>The radius squared, which the skill compares squared ground distances with.</summary>
    public float SqrRadius { get; private set; }

    /// <summary>The common values, then "radius".</summary>
    public override void ReadAttributesFromXML(XmlNode anAttributesNode)
    {
        base.ReadAttributesFromXML(anAttributesNode);
        radius = anAttributesNode.GetFloatAttributeValue("radius", 0f);
    }

    public override void WriteAttributesToXml(XmlNode anAttributesNode)
    {
        base.WriteAttributesToXml(anAttributesNode);
        anAttributesNode.AddAttribute("radius", radius);
    }

    public override void UpgradeAttribute(SkillUpgradeAttribute anAttribute)
    {
        base.UpgradeAttribute(anAttribute);
        if (anAttribute.type == SkillUpgradeAttributeTypes.Radius)
            radius = anAttribute.Calculate(radius);
    }

    internal override void ResetToDefaults()
    {
        base.ResetToDefaults();
        radius = 0f;
    }
}
