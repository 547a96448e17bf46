namespace Game;

/// <summary>The eight clips a mob may have; a role's name is also its clip's name and its key in the look data.</summary>
public enum MobClipRole
{
    Idle,
    Run,
    Death,
    WaterDeath,
    Swim,
    Spawn,
    Dive,
    Summoning,
}
