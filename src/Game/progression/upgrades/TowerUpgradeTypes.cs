namespace Game;

/// <summary>The tower upgrade lines, one per basic tower family.</summary>
public enum TowerUpgradeTypes
{
    ArrowTower = 0,
    CannonTower = 1,
    MageTower = 2,
}
