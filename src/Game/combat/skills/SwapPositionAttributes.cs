using System.Xml;

namespace Game;

/// <summary>The swap: two towers trade places, or one moves to a free site, when neither stands above the tower level.</summary>
public sealed class SwapPositionAttributes : SkillAttributes
{
    /// <summary>The highest tower level (depth in the tower tree) that the swap may move.</summary>
    public int towerLevel;

    public override SkillTypes SkillType => SkillTypes.SwapPosition;

    public override void ReadAttributesFromXML(XmlNode anAttributesNode)
    {
        base.ReadAttributesFromXML(anAttributesNode);
        towerLevel = anAttributesNode.GetIntAttributeValue("towerLevel", 0);
    }

    public override void WriteAttributesToXml(XmlNode anAttributesNode)
    {
        base.WriteAttributesToXml(anAttributesNode);
        anAttributesNode.AddAttribute("towerLevel", towerLevel);
    }

    /// <summary>Besides the cooldown, the tower level: whole levels only, worked out on a float and then truncated.</summary>
    public override void UpgradeAttribute(SkillUpgradeAttribute anAttribute)
    {
        base.UpgradeAttribute(anAttribute);
        if (anAttribute.type == SkillUpgradeAttributeTypes.TowerLevel)
            towerLevel = (int)anAttribute.Calculate(towerLevel);
    }

    internal override void ResetToDefaults()
    {
        base.ResetToDefaults();
        towerLevel = 1;
    }
}
