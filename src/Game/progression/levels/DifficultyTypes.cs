namespace Game;

/// <summary>The difficulty a player chooses; kept in the profile and read by the level run.</summary>
public enum DifficultyTypes
{
    Easy = 0,
    Normal = 1,
    Hard = 2,
}
