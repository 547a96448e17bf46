namespace Game;

/// <summary>The ability kinds of mob types; a type has at most one of each.</summary>
public enum MobAbilityTypes
{
    Flying = 0,
    Swimming = 1,
    Regeneration = 2,
    Boss = 3,
    Immunity = 4,
    SpawnAttacker = 5,
    Summon = 6,
    ArmorAura = 7,
    SpeedAura = 8,
    ShieldOnTarget = 9,
    Freezer = 10,
    Inhibitor = 11,
    Unfreezable = 12,
}
