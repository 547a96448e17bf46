using System.Xml;

namespace Game;

/// <summary>One tower upgrade: besides price and changes, the tower types whose values it changes.</summary>
public sealed class TowerUpgrade : UpgradeBase<TowerUpgradeAttribute>
{
    private const string TowersNodeName = "towersList";
    private const string TowerNodeName = "upgradableTower";

    public readonly List<TowerTypes> towers = [];

    protected override void WriteTargets(XmlNode node)
    {
        var list = node.AddChildNode(TowersNodeName);
        if (list == null)
            return;
        foreach (var tower in towers)
            list.AddChildNode(TowerNodeName)?.AddAttribute("type", tower.ToString());
    }

    protected override void ClearTargets() => towers.Clear();

    /// <summary>Every child element of a "towersList" names one tower type (required); comments are passed over.</summary>
    protected override void ReadTargets(XmlNode child)
    {
        if (child.Name != TowersNodeName)
            return;
        foreach (XmlNode tower in child.ChildNodes)
        {
            if (tower is XmlElement)
                towers.Add(RequiredEnumValue.Read<TowerTypes>(tower, "type"));
        }
    }
}
