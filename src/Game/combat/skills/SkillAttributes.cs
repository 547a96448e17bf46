using System.Xml;

namespace Game;

/// <summary>
/// The balance values of one player skill, one object per skill for the whole run. Every skill object
/// reads them when it needs them, so a reload or an upgrade is seen by every later use. The kinds add
/// their own values and the upgrade types they apply.
/// </summary>
public abstract class SkillAttributes
{
    private const string AttributesNodeName = "attributes";

    public RegionTypes unlockRegion;
    public int unlockLevel;

    /// <summary>Seconds the skill button needs to recover after a use.</summary>
    public float cooldown;

    protected SkillAttributes() => ResetToDefaults();

    public abstract SkillTypes SkillType { get; }

    /// <summary>Reads every "attributes" child in turn; a missing or unknown region fails the reading.</summary>
    public void ReadFromXML(XmlNode aSkillNode)
    {
        foreach (var attributes in aSkillNode.ChildElementsNamed(AttributesNodeName))
            ReadAttributesFromXML(attributes);
    }

    /// <summary>Appends one "attributes" child with the values, in the order they are read.</summary>
    public void WriteToXml(XmlNode aSkillNode)
    {
        var attributes = aSkillNode.AddChildNode(AttributesNodeName);
        if (attributes != null)
            WriteAttributesToXml(attributes);
    }

    /// <summary>Applies each change of the upgrade in list order through the kind's rule; nothing for null.</summary>
    public void Upgrade(SkillUpgrade? anUpgrade)
    {
        if (anUpgrade == null)
            return;
        foreach (var change in anUpgrade.attributes)
            UpgradeAttribute(change);
    }

    /// <summary>Whether the skill is open on the level: its unlock level exists in the catalogue and comes at or before it.</summary>
    public bool IsAvailableOn(LevelInfo? aLevelInfo) =>
        aLevelInfo != null && RegionManager.GetLevelInfo(unlockRegion, unlockLevel) is { } unlock && unlock.IsLessOrEqualTo(aLevelInfo);

    /// <summary>A missing or malformed number reads as 0 with a warning, not as the default.</summary>
    public virtual void ReadAttributesFromXML(XmlNode anAttributesNode)
    {
        unlockRegion = RequiredEnumValue.Read<RegionTypes>(anAttributesNode, "unlockRegion");
        unlockLevel = anAttributesNode.GetIntAttributeValue("unlockLevel", 0);
        cooldown = anAttributesNode.GetFloatAttributeValue("cooldown", 0f);
    }

    public virtual void WriteAttributesToXml(XmlNode anAttributesNode)
    {
        anAttributesNode.AddAttribute("unlockRegion", unlockRegion.ToString());
        anAttributesNode.AddAttribute("unlockLevel", unlockLevel);
        anAttributesNode.AddAttribute("cooldown", cooldown);
    }

    /// <summary>The base applies the cooldown; the kinds then apply their own types and leave the others alone.</summary>
    public virtual void UpgradeAttribute(SkillUpgradeAttribute anAttribute)
    {
        if (anAttribute.type == SkillUpgradeAttributeTypes.Cooldown)
            cooldown = anAttribute.Calculate(cooldown);
    }

    /// <summary>
    /// Back to the values of a new object. A reload starts from here, so what it yields never depends
    /// on upgrades applied before it.
    /// </summary>
    internal virtual void ResetToDefaults()
    {
        unlockRegion = RegionTypes.Forest;
        unlockLevel = 1;
        cooldown = 0f;
    }
}
