namespace Game;

/// <summary>The kinds of tower abilities; a tower has at most one of each.</summary>
public enum TowerAbilityTypes
{
    AreaDamage = 0,
    AntiAir = 1,
    Slow = 2,
    Multishot = 3,
    DamagePulse = 4,
    DamageOverTime = 5,
}
