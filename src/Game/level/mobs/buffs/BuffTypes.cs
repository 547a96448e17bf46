namespace Game;

/// <summary>The buff kinds a mob can hold, at most one of each.</summary>
public enum BuffTypes
{
    Slow = 0,
    Regeneration = 1,
    Burning = 2,
    ArmorAura = 3,
    Freezing = 4,
    SpeedAura = 5,
    Invulnerable = 6,
    Freezer = 7,
    Inhibitor = 8,
}
