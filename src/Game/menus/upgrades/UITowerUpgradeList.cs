namespace Game;

/// <summary>The column of one tower upgrade line.</summary>
public sealed class UITowerUpgradeList : UIUpgradeLineList<TowerUpgradeTypes, UITowerUpgradeButton>
{
    private readonly TowerUpgradeLine line = new();

    protected override UpgradeLine<TowerUpgradeTypes> Line => line;
}
