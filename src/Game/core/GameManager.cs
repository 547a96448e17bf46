using Engine;

namespace Game;

/// <summary>The game flow: the game state, the pause and the level being played. Scene changes and game speed come later.</summary>
public sealed class GameManager : ComponentSingleton<GameManager>
{
    public enum GameState
    {
        MainMenu = 0,
        Loading = 1,
        Playing = 2,
        WinScreen = 3,
        LoseScreen = 4,
    }

    /// <summary>The state of the game flow; the main menu until a level is requested.</summary>
    public static GameState CurrentGameState { get; internal set; } = GameState.MainMenu;

    private static bool isGamePaused;

    /// <summary>The level last requested, or null before any.</summary>
    public static LevelInfo? LastLoadedLevelInfo { get; internal set; }

    /// <summary>Game time stands still while set; every write applies the time scale again.</summary>
    public static bool IsGamePaused
    {
        get => isGamePaused;
        set
        {
            isGamePaused = value;
            UpdateTimeScale();
        }
    }

    public static void PauseGame(bool isPaused) => IsGamePaused = isPaused;

    /// <summary>0 while paused, else the standard ratio.</summary>
    public static void UpdateTimeScale() => Time.timeScale = isGamePaused ? 0f : ConstantManager.standardRatio;
}
