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

    /// <summary>The values every skill has, in file order; each kind's table starts with them.</summary>
    private protected static readonly FieldTable<SkillAttributes> CommonFields = new FieldTable<SkillAttributes>()
        .Enum("unlockRegion", skill => skill.unlockRegion, (skill, value) => skill.unlockRegion = value, RegionTypes.Forest)
        .Int("unlockLevel", skill => skill.unlockLevel, (skill, value) => skill.unlockLevel = value, 1)
        .Float("cooldown", skill => skill.cooldown, (skill, value) => skill.cooldown = value, 0f,
            upgradedBy: SkillUpgradeAttributeTypes.Cooldown);

    public RegionTypes unlockRegion;
    public int unlockLevel;

    /// <summary>Seconds the skill button needs to recover after a use.</summary>
    public float cooldown;

    private IRecordFields? fields;

    protected SkillAttributes() => ResetToDefaults();

    public abstract SkillTypes SkillType { get; }

    /// <summary>
    /// Reads every "attributes" child in turn; a missing or unknown region fails the reading, a missing
    /// or malformed number reads as 0 with a warning, not as the default.
    /// </summary>
    public void ReadFromXML(XmlNode aSkillNode)
    {
        foreach (var attributes in aSkillNode.ChildElementsNamed(AttributesNodeName))
            Fields.Read(attributes);
    }

    /// <summary>Appends one "attributes" child with the values, in the order they are read.</summary>
    public void WriteToXml(XmlNode aSkillNode)
    {
        var attributes = aSkillNode.AddChildNode(AttributesNodeName);
        if (attributes != null)
            Fields.Write(attributes);
    }

    /// <summary>Applies each change of the upgrade in list order to the value it names; a kind without that value ignores it. Nothing for null.</summary>
    public void Upgrade(SkillUpgrade? anUpgrade)
    {
        if (anUpgrade == null)
            return;
        foreach (var change in anUpgrade.attributes)
            Fields.Upgrade(change.type, change.Calculate);
    }

    /// <summary>Whether the skill is open on the level: its unlock level exists in the catalogue and comes at or before it.</summary>
    public bool IsAvailableOn(LevelInfo? aLevelInfo) =>
        aLevelInfo != null && RegionManager.GetLevelInfo(unlockRegion, unlockLevel) is { } unlock && unlock.IsLessOrEqualTo(aLevelInfo);

    /// <summary>
    /// Back to the values of a new object. A reload starts from here, so what it yields never depends
    /// on upgrades applied before it.
    /// </summary>
    internal void ResetToDefaults() => Fields.Reset();

    private IRecordFields Fields => fields ??= BindFields();

    /// <summary>The kind's field table bound to this record.</summary>
    private protected abstract IRecordFields BindFields();
}
