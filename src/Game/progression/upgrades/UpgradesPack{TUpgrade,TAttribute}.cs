using System.Globalization;
using System.Xml;

namespace Game;

/// <summary>A pack of numbered upgrades, kept in reading order; each upgrade is filed under its own level.</summary>
public abstract class UpgradesPack<TUpgrade, TAttribute> : UpgradesPack
    where TUpgrade : UpgradeBase<TAttribute>, new()
    where TAttribute : UpgradeAttribute, new()
{
    private const string UpgradeNodeName = "upgrade";

    public readonly OrderedDictionary<int, TUpgrade> upgrades = [];

    public override void Serialize(XmlNode node)
    {
        node.AddAttribute("level", level.ToString(CultureInfo.InvariantCulture));
        node.AddAttribute("unlockLevel", unlockLevel.ToString(CultureInfo.InvariantCulture));
        foreach (var upgrade in upgrades.Values)
        {
            var child = node.AddChildNode(UpgradeNodeName);
            if (child != null)
                upgrade.Serialize(child);
        }
    }

    /// <summary>
    /// Reads "level" and "unlockLevel" (0 when missing) and every child element as one upgrade; comments
    /// and text are passed over, so a note in a pack never becomes an empty upgrade of level 0. Two
    /// upgrades of one level fail the reading.
    /// </summary>
    public override void Deserialize(XmlNode? node)
    {
        if (node == null)
            return;
        level = node.GetIntAttributeValue("level", 0);
        unlockLevel = node.GetIntAttributeValue("unlockLevel", 0);
        upgrades.Clear();
        foreach (XmlNode child in node.ChildNodes)
        {
            if (child is not XmlElement)
                continue;
            var upgrade = new TUpgrade();
            upgrade.Deserialize(child);
            if (!upgrades.TryAdd(upgrade.level, upgrade))
                throw new InvalidDataException($"The pack of level {level} lists two upgrades of level {upgrade.level}.");
        }
    }

    /// <summary>When both levels exist, the two upgrades exchange their levels and their places.</summary>
    public void SwapUpgrades(int aFirstLevel, int aSecondLevel)
    {
        if (!upgrades.TryGetValue(aFirstLevel, out var first) || !upgrades.TryGetValue(aSecondLevel, out var second))
            return;
        first.level = aSecondLevel;
        second.level = aFirstLevel;
        upgrades[aFirstLevel] = second;
        upgrades[aSecondLevel] = first;
    }

    protected TUpgrade? GetUpgrade(int aLevel) => upgrades.GetValueOrDefault(aLevel);

    protected int[] GetUpgradeLevels() => upgrades.Keys.ToArray();

    protected void AddUpgrade(TUpgrade? upgrade)
    {
        if (upgrade != null)
            upgrades[upgrade.level] = upgrade;
    }

    /// <summary>Removes the level and numbers the remaining upgrades 1, 2, 3 ... in order.</summary>
    protected bool RemoveUpgrade(int aLevel)
    {
        var removed = upgrades.Remove(aLevel);
        var remaining = upgrades.Values.ToArray();
        upgrades.Clear();
        for (var index = 0; index < remaining.Length; index++)
        {
            remaining[index].level = index + 1;
            upgrades.Add(index + 1, remaining[index]);
        }
        return removed;
    }
}
