/*
 * Opens the inherited protected pack operations to callers under tower names.
 */
namespace Game;

/// <summary>A pack of one tower upgrade line.</summary>
public sealed class TowerUpgradesPack : UpgradesPack<TowerUpgrade, TowerUpgradeAttribute>
{
    /// <summary>
    /// Holds only for packs built in code: Deserialize overwrites it, with 0 when "level" is
    /// missing.
    /// </summary>
    public TowerUpgradesPack() => level = 1;

    public TowerUpgrade? GetTowerUpgrade(int aLevel) => GetUpgrade(aLevel);

    public int[] GetTowerUpgradeLevels() => GetUpgradeLevels();

    public void AddTowerUpgrade(TowerUpgrade? upgrade) => AddUpgrade(upgrade);

    public bool RemoveTowerUpgrade(int aLevel) => RemoveUpgrade(aLevel);
}
