namespace Game;

/// <summary>
/// The end of a running level: the result goes into the profile, the level-end screen shows, and everything is
/// saved. Without an interface the level stays where it ended.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Raised with the level when it is won by a player with a current profile.</summary>
    public static event Action<LevelInfo>? LevelCompleted;

    /// <summary>The level is won: the profile takes the stars and the passed level, the win screen shows, all is saved.</summary>
    public static void WinGame(int aLifePoints, int aStarNumber)
    {
        flow.gameState = GameState.WinScreen;
        ZemAnalytics.LevelCompleted();
        var level = LastLoadedLevelInfo;
        var gems = 0;
        var profile = ProfileManager.CurrentProfile;
        if (level != null && profile != null)
        {
            gems = level.RewardGems;
            profile.ReceiveExperience(level, aStarNumber);
            profile.SetLastPassedLevel(level);
            profile.UpdateAsLastPassedLevel();
            LevelCompleted?.Invoke(level);
        }
        var panel = HasInterface ? UIManager.GetPanel<UIWinPanel>() : null;
        if (panel != null)
        {
            panel.Blur();
            panel.Init(aLifePoints, aStarNumber, gems);
            ShowScorePanel(panel);
        }
        SaveAllData();
    }

    /// <summary>The level is lost: the profile is refreshed for its last passed level, the lose screen shows, all is saved.</summary>
    public static void LoseGame()
    {
        flow.gameState = GameState.LoseScreen;
        ZemAnalytics.LevelFailed();
        ProfileManager.CurrentProfile?.UpdateAsLastPassedLevel();
        var panel = HasInterface ? UIManager.GetPanel<UILosePanel>() : null;
        if (panel != null)
        {
            panel.Blur();
            ShowScorePanel(panel);
        }
        SaveAllData();
    }

    private static void ShowScorePanel(UIScorePanel panel)
    {
        panel.ShowAboveAll();
        panel.PlaySound();
        panel.PlayAnimation();
    }
}
