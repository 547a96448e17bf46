using System.Xml;

namespace Game;

/// <summary>The frost nova: every mob within the radius is frozen for the duration.</summary>
public sealed class FrostNovaAttributes : AreaSkillAttributes
{
    /// <summary>Seconds of freezing.</summary>
    public float duration;

    public override SkillTypes SkillType => SkillTypes.FrostNova;

    public override void ReadAttributesFromXML(XmlNode anAttributesNode)
    {
        base.ReadAttributesFromXML(anAttributesNode);
        duration = anAttributesNode.GetFloatAttributeValue("duration", 0f);
    }

    public override void WriteAttributesToXml(XmlNode anAttributesNode)
    {
        base.WriteAttributesToXml(anAttributesNode);
        anAttributesNode.AddAttribute("duration", duration);
    }

    public override void UpgradeAttribute(SkillUpgradeAttribute anAttribute)
    {
        base.UpgradeAttribute(anAttribute);
        if (anAttribute.type == SkillUpgradeAttributeTypes.Duration)
            duration = anAttribute.Calculate(duration);
    }

    internal override void ResetToDefaults()
    {
        base.ResetToDefaults();
        duration = 0f;
    }
}
