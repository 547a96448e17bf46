namespace Game;

/// <summary>A change of one tower value.</summary>
public sealed class TowerUpgradeAttribute : UpgradeAttribute<TowerUpgradeAttributeTypes>
{
}
