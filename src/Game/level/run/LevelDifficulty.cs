namespace Game;

/// <summary>The difficulty the level is played at: the current profile's.</summary>
public static class LevelDifficulty
{
    /// <summary>The current profile's difficulty; <see cref="DifficultyTypes.Normal"/> when no profile is current.</summary>
    public static DifficultyTypes Current => ProfileManager.CurrentProfile?.Difficulty ?? DifficultyTypes.Normal;

    /// <summary>The value for the current difficulty.</summary>
    public static T Pick<T>(T onEasy, T onNormal, T onHard) => Current switch
    {
        DifficultyTypes.Easy => onEasy,
        DifficultyTypes.Hard => onHard,
        _ => onNormal,
    };
}
