namespace Game;

/// <summary>How a bought upgrade changes the values: each change acts on the one value its type names.</summary>
public sealed partial class TowerAttributes
{
    /// <summary>
    /// Applies each change of the upgrade in list order; nothing for null. Changes add up, so applying
    /// an upgrade twice changes the values twice: the profile reloads the values before it re-applies
    /// what it owns. A change aimed at an ability the tower lacks does nothing.
    /// </summary>
    public void Upgrade(TowerUpgrade? anUpgrade)
    {
        if (anUpgrade == null)
            return;
        foreach (var change in anUpgrade.attributes)
            UpgradeAttribute(change);
        onChanged.Dispatch(this);
    }

    // The change names one value: the tower's own, or one of an ability it has.
    private void UpgradeAttribute(TowerUpgradeAttribute change)
    {
        if (Fields.Upgrade(this, change.type, change.Calculate))
            return;
        foreach (var ability in abilitiesDictionary.Values)
        {
            if (ability.Upgrade(change))
                return;
        }
    }
}
