using System.Xml;

namespace Game;

/// <summary>The frost nova: every mob within the radius is frozen for the duration.</summary>
public sealed class FrostNovaAttributes : SkillAttributes
{
    /// <summary>Seconds of freezing.</summary>
    public float duration;

    public override SkillTypes SkillType => SkillTypes.FrostNova;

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
        duration = anAttributesNode.GetFloatAttributeValue("duration", 0f);
    }

    public override void WriteAttributesToXml(XmlNode anAttributesNode)
    {
        base.WriteAttributesToXml(anAttributesNode);
        anAttributesNode.AddAttribute("radius", radius);
        anAttributesNode.AddAttribute("duration", duration);
    }

    public override void UpgradeAttribute(SkillUpgradeAttribute anAttribute)
    {
        base.UpgradeAttribute(anAttribute);
        switch (anAttribute.type)
        {
            case SkillUpgradeAttributeTypes.Radius:
                radius = anAttribute.Calculate(radius);
                break;
            case SkillUpgradeAttributeTypes.Duration:
                duration = anAttribute.Calculate(duration);
                break;
        }
    }

    internal override void ResetToDefaults()
    {
        base.ResetToDefaults();
        radius = 0f;
        duration = 0f;
    }
}
