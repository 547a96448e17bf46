namespace Game;

/// <summary>The skill value an upgrade attribute changes; each skill kind applies the types it has.</summary>
public enum SkillUpgradeAttributeTypes
{
    Cooldown = 0,
    Radius = 1,
    Damage = 2,
    AdditionalDamagePerSecond = 3,
    AdditionalDamageDuration = 4,
    TowerLevel = 5,
    Duration = 6,
    DetonateRadius = 7,
}
