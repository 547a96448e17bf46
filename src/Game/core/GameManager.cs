namespace Game;

/// <summary>The game flow: the game state and the level being played. Scene changes come later.</summary>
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

    /// <summary>The level last requested, or null before any.</summary>
    public static LevelInfo? LastLoadedLevelInfo { get; internal set; }
}
