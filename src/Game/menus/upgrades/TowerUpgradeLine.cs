/*
 * Binds the generic upgrade line code to towers, reading levels and costs from the shared table in
 * UpgradeManager and passing ownership checks and unlocks to the given profile. It holds no state
 * of its own; what differs from the skill line is the enum, the text groups, the button template
 * and event, and the table and profile methods called.
 */
namespace Game;

/// <summary>The tower upgrade lines of the upgrade table and the profile.</summary>
public sealed class TowerUpgradeLine : UpgradeLine<TowerUpgradeTypes>
{
    public const string TemplateName = "UITowerUpgradeButton";

    public const string TitleGroupName = "TowerUpgradeTypes";

    public override string TitleGroup => TitleGroupName;

    public override string RowGroup => "TowerUpgrades";

    public override string ButtonTemplate => TemplateName;

    public override EventListener.Types ButtonEventType => EventListener.Types.UpgradeTowerUpgradeButton;

    public override string SpendType => "Tower";

    public override int[] PackLevels(TowerUpgradeTypes line) => UpgradeManager.Upgrades.GetTowerUpgradePackLevels(line);

    /// <summary>
    /// Null when the line has no pack at this level, so callers must check before looping.
    /// </summary>
    public override int[]? UpgradeLevels(TowerUpgradeTypes line, int packLevel) =>
        UpgradeManager.Upgrades.GetTowerUpgradesPack(line, packLevel)?.GetTowerUpgradeLevels();

    /// <summary>
    /// Either missing step, pack or upgrade, ends the chain with null instead of a price.
    /// </summary>
    public override int? Cost(TowerUpgradeTypes line, int packLevel, int upgradeLevel) =>
        UpgradeManager.Upgrades.GetTowerUpgradesPack(line, packLevel)?.GetTowerUpgrade(upgradeLevel)?.cost;

    public override bool CanUpgrade(Profile profile, TowerUpgradeTypes line, int packLevel, int upgradeLevel) =>
        profile.CanUpgradeTower(line, packLevel, upgradeLevel);

    public override bool Has(Profile profile, TowerUpgradeTypes line, int packLevel, int upgradeLevel) =>
        profile.HasTowerUpgrade(line, packLevel, upgradeLevel);

    public override void Unlock(Profile profile, TowerUpgradeTypes line, int packLevel, int upgradeLevel) =>
        profile.UnlockTowerUpgrade(line, packLevel, upgradeLevel);
}
