namespace Game;

/// <summary>The kinds of waypoint events.</summary>
public enum TDEventType
{
    MobReachedGoal = 0,
    RemoveMob = 1,
    MobReachedResource = 2,
    SpawnWave = 3,
    Teleport = 4,
    ConsiderMobKilled = 5,
    RemoveHP = 6,
    SetMobsHP = 7,
}
