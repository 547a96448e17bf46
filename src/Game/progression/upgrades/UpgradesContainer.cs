using System.Xml;

namespace Game;

/// <summary>The upgrade table: the packs of the three tower lines and of the four skills, by pack level.</summary>
public sealed class UpgradesContainer : IXmlSerializable
{
    private const string TowersNodeName = "towers";
    private const string TowerNodeName = "tower";
    private const string SkillsNodeName = "skills";
    private const string SkillNodeName = "skill";

    private readonly UpgradeLines<TowerUpgradeTypes, TowerUpgradesPack> towerUpgradesPacksDictionary = new();
    private readonly UpgradeLines<SkillTypes, SkillUpgradesPack> skillUpgradesPacksDictionary = new();

    public TowerUpgradesPack? GetTowerUpgradesPack(TowerUpgradeTypes line, int packLevel) => towerUpgradesPacksDictionary.GetPack(line, packLevel);

    public SkillUpgradesPack? GetSkillUpgradesPack(SkillTypes skill, int packLevel) => skillUpgradesPacksDictionary.GetPack(skill, packLevel);

    public int[] GetTowerUpgradePackLevels(TowerUpgradeTypes line) => towerUpgradesPacksDictionary.GetPackLevels(line);

    public int[] GetSkillUpgradePackLevels(SkillTypes skill) => skillUpgradesPacksDictionary.GetPackLevels(skill);

    public int GetTowerUpgradesPacksCount(TowerUpgradeTypes line) => towerUpgradesPacksDictionary.GetPacksCount(line);

    public int GetSkillUpgradesPacksCount(SkillTypes skill) => skillUpgradesPacksDictionary.GetPacksCount(skill);

    public TowerUpgradeTypes[] GetTowerUpgradeTypes() => towerUpgradesPacksDictionary.GetLines();

    public SkillTypes[] GetSkillUpgradeTypes() => skillUpgradesPacksDictionary.GetLines();

    public void AddTowerUpgradesPack(TowerUpgradeTypes line, TowerUpgradesPack? pack) => towerUpgradesPacksDictionary.AddPack(line, pack);

    public void AddSkillUpgradesPack(SkillTypes skill, SkillUpgradesPack? pack) => skillUpgradesPacksDictionary.AddPack(skill, pack);

    public bool RemoveTowerUpgradesPack(TowerUpgradeTypes line, int packLevel) => towerUpgradesPacksDictionary.RemovePack(line, packLevel);

    public bool RemoveSkillUpgradesPack(SkillTypes skill, int packLevel) => skillUpgradesPacksDictionary.RemovePack(skill, packLevel);

    public void SwapTowerUpgradesPacks(TowerUpgradeTypes line, int aFirstLevel, int aSecondLevel) =>
        towerUpgradesPacksDictionary.SwapPacks(line, aFirstLevel, aSecondLevel);

    public void SwapSkillUpgradesPacks(SkillTypes skill, int aFirstLevel, int aSecondLevel) =>
        skillUpgradesPacksDictionary.SwapPacks(skill, aFirstLevel, aSecondLevel);

    /// <summary>Appends "towers" with one "tower" per line, then "skills" with one "skill" per skill.</summary>
    public void Serialize(XmlNode node)
    {
        towerUpgradesPacksDictionary.Write(node, TowersNodeName, TowerNodeName);
        skillUpgradesPacksDictionary.Write(node, SkillsNodeName, SkillNodeName);
    }

    /// <summary>
    /// Rebuilds the table from the file's root: every line gets an entry, then every "towers" and
    /// "skills" child adds its lines. Null (no readable file) leaves the table as it is.
    /// </summary>
    public void Deserialize(XmlNode? node)
    {
        if (node == null)
            return;
        towerUpgradesPacksDictionary.ResetLines();
        skillUpgradesPacksDictionary.ResetLines();
        foreach (XmlNode child in node.ChildNodes)
        {
            if (child.Name == TowersNodeName)
                towerUpgradesPacksDictionary.Read(child);
            else if (child.Name == SkillsNodeName)
                skillUpgradesPacksDictionary.Read(child);
        }
    }
}
