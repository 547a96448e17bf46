namespace Game;

/// <summary>A pack of a tower upgrade line (template "UITowerUpgradeButton").</summary>
public sealed class UITowerUpgradeButton : UIUpgradeLineButton<TowerUpgradeTypes>
{
    private readonly TowerUpgradeLine line = new();

    protected override UpgradeLine<TowerUpgradeTypes> Line => line;
}
