namespace Game;

/// <summary>The behaviour class a tower template puts on its tower.</summary>
public enum TowerBehaviours
{
    BaseTower = 0,
    Artillery = 1,
    MageTower = 2,
    ShadowMageTower = 3,
}

/// <summary>The behaviour class a projectile template puts on its projectile.</summary>
public enum ProjectileBehaviours
{
    Projectile = 0,
    MagicProjectile = 1,
    ShadowProjectile = 2,
}
