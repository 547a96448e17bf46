using Engine;

namespace Game;

public sealed partial class GameManager
{
    private const float InputBlockAtLevelStart = 1f;

    /// <summary>
    /// Starts a level whose scene was opened without the loading road (the level's first frame asks):
    /// the HUD and the level start at once, with no fade. Nothing while a level load is under way or
    /// once the level has started.
    /// </summary>
    public static void StartLevel()
    {
        if (Instance == null || flow.isLevelStarted || flow.isLoadingLevel)
            return;
        // Opened without a request, the scene's own level is the one being played.
        if (RegionManager.GetLevelInfo(SceneManager.ActiveScene.Name) is { } level)
            flow.lastLoadedLevelInfo = level;
        if (HasInterface)
            UIManager.ShowHudPanels();
        OnLevelStarted();
    }

    // The cover is gone: time runs, the event bus listens, the loading screen goes.
    private static void OnLevelStarted()
    {
        // A StartLevel while the cover still fades has started it already; the fade's end then does nothing.
        if (flow.isLevelStarted)
            return;
        flow.gameState = GameState.Playing;
        UpdateProfile();
        if (HasInterface)
            UIManager.BlockScreen(InputBlockAtLevelStart);
        PauseGame(false);
        GameEventManager.Enable(true);
        GameEventManager.Notify(new GameStateEvent(GameStateEvent.StateTypes.Begin));
        ZemAnalytics.LevelStarted();
        flow.isLevelStarted = true;
        if (RegisteredInstance?.CachedLoadingPanel is { } screen)
            UIManager.DestroyPanel(screen);
    }
}
