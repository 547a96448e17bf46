namespace Game;

/// <summary>The tower value an upgrade attribute changes; the ability values change only on towers that have the ability.</summary>
public enum TowerUpgradeAttributeTypes
{
    Range = 0,
    Damage = 1,
    RateOfFire = 2,
    AreaDamagePercent = 3,
    AreaDamageRadius = 4,
    ReduceArmorOnHit = 5,
    SlowValue = 6,
    SlowDuration = 7,
    NumberOfTargets = 8,
    DamagePulseDamage = 9,
    DamagePulseRadius = 10,
    DamagePulseInterval = 11,
    BurningDamage = 12,
    BurningInterval = 13,
    BurningDuration = 14,
}
