using Engine;

namespace Game;

/// <summary>
/// The road to a level, one routine from the request to the level's start: fade to opaque, the
/// loading scene (saving and unloading on the way), the level's content bundle, the level scene loaded
/// plainly or in the background, and the fade that uncovers the level.
/// </summary>
public sealed partial class GameManager
{
    private const float InputBlockAtLoadEnd = 2f;

    // The background load the loading screen is fed from, first thing every frame.
    private SceneLoadOperation? asyncOperation;

    /// <summary>Starts the road to the level: with progress shown it is loaded in the background under the loading screen.</summary>
    public static void LoadLevel(LevelInfo? aLevelInfo, bool showLoadingProgress = true)
    {
        var manager = Instance;
        if (manager == null)
            return;
        if (aLevelInfo == null)
        {
            flow.isLoadingLevel = false;
            LoadMainMenu(UIPanelType.UIMapPanel);
            return;
        }
        StartRoad(LevelRoad(manager, aLevelInfo, showLoadingProgress), onFailure: static () =>
        {
            flow.isLoadingLevel = false;
            LoadMainMenu(UIPanelType.UIMapPanel);
        });
    }

    /// <summary>The level loaded last, again; then the analytics event "Restart".</summary>
    public static void RestartLevel(bool showLoadingProgress = true)
    {
        LoadLevel(LastLoadedLevelInfo, showLoadingProgress);
        ZemAnalytics.LevelRestart();
    }

    /// <summary>The level after the one loaded last; after the last level of the game, the main menu with the map.</summary>
    public static void LoadNextLevel(bool showLoadingProgress = true)
    {
        var last = LastLoadedLevelInfo;
        var next = RegionManager.GetNextLevelInfo(last);
        if (next == null || next.IsEqualTo(last))
            LoadMainMenu(UIPanelType.UIMapPanel);
        else
            LoadLevel(next, showLoadingProgress);
    }

    private static IEnumerable<FlowWait> LevelRoad(GameManager manager, LevelInfo level, bool showLoadingProgress)
    {
        PauseGame(true);
        flow.lastLoadedLevelInfo = level;
        flow.isLoadingLevel = true;
        flow.loadingType = showLoadingProgress ? LoadingType.Asynchronously : LoadingType.Successively;
        // Nothing to fade: straight on, rather than a game paused for good.
        if (manager.FadingPanel is { } fader)
        {
            fader.ShowAboveAll();
            yield return FlowWait.ForFade(fader.onEndFadingIn, () => fader.StartFading(0f, 1f, ON_LOADING_FADE_SPEED, 0f, false));
        }

        // Opaque: through the loading scene, which saves and unloads, to the level's content bundle.
        flow.gameState = GameState.Loading;
        flow.sceneType = SceneType.Level;
        SceneManager.LoadScene(LOADING_SCENE_NAME);
        yield return FlowWait.ForScene(LOADING_SCENE_NAME);
        flow.isLevelStarted = false;
        UnloadResources();
        var bundle = FlowWait.ForAnswer((onSuccess, onFail) => BundleManager.LoadLevelBundle(level, onSuccess, onFail));
        if (BundleManager.Instance != null)
            yield return bundle;
        // Without its bundle a level still loads when its scene is built in; otherwise the menu opens.
        if (!bundle.Succeeded && !BuiltScenes.Has(level.Scene))
        {
            flow.isLoadingLevel = false;
            foreach (var wait in MenuRoadFromLoadingScene())
                yield return wait;
            yield break;
        }

        var steps = flow.loadingType == LoadingType.Asynchronously ? LoadInTheBackground(level) : LoadPlainly(level);
        foreach (var wait in steps)
            yield return wait;
    }

    // The loading screen is uncovered, the level is built behind it, and it fades away.
    private static IEnumerable<FlowWait> LoadInTheBackground(LevelInfo level)
    {
        var manager = RegisteredInstance;
        if (manager == null)
            yield break;
        var fader = manager.FadingPanel;
        // With no loading screen to uncover, the fader stays opaque over the load.
        if (fader != null && manager.LoadingPanel is { } screen)
        {
            screen.SetAlpha(1f);
            screen.ShowBelow(fader);
            screen.Reset();
            yield return FlowWait.ForFade(fader.onEndFadingOut, () => fader.StartFading(fader.Alpha, 0f, ON_LOADING_FADE_SPEED, ON_LOADING_FADE_PAUSE, true));
        }

        manager.asyncOperation = SceneManager.LoadSceneAsync(level.Scene);
        if (manager.asyncOperation == null)
        {
            flow.isLoadingLevel = false;
            foreach (var wait in MenuRoadFromLoadingScene())
                yield return wait;
            yield break;
        }
        yield return FlowWait.ForScene(level.Scene);
        ShowLevelPanels();
        // The load is seen done in the next frame, after the level's first frame asked in vain to start it.
        yield return FlowWait.ForFrame();
        manager.asyncOperation = null;
        manager.CachedLoadingPanel?.SetProgress(1f);
        flow.isLoadingLevel = false;
        if (HasInterface)
            UIManager.BlockScreen(InputBlockAtLoadEnd);
        var cover = manager.CachedLoadingPanel ?? manager.FadingPanel;
        if (cover == null)
        {
            StartLoadedLevelAtOnce();
            yield break;
        }
        foreach (var wait in Uncover(cover, () => cover.StartFading(cover.Alpha, 0f, ON_LOADING_FADE_SPEED, 0f, true)))
            yield return wait;
    }

    // Under the opaque fader; the level's first frame, which asks to start the level, has to pass while the load still counts as under way.
    private static IEnumerable<FlowWait> LoadPlainly(LevelInfo level)
    {
        SceneManager.LoadScene(level.Scene);
        yield return FlowWait.ForScene(level.Scene);
        ShowLevelPanels();
        var cover = RegisteredInstance?.FadingPanel;
        if (cover == null)
            StartLoadedLevelAtOnce();
        else
            cover.StartFading(cover.Alpha, 0f, ON_LOADING_FADE_SPEED, ON_LOADING_FADE_PAUSE, true);
        // The fade begins after its pause, more than a frame from now.
        yield return FlowWait.ForFrame();
        flow.isLoadingLevel = false;
        if (cover == null)
            yield break;
        foreach (var wait in Uncover(cover, startFade: null))
            yield return wait;
    }

    // The cover fades away: the HUD comes as the fade begins, the level starts when it has ended.
    private static IEnumerable<FlowWait> Uncover(UIFadingPanel cover, Action? startFade)
    {
        yield return FlowWait.ForFade(cover.onBeginFadingOut, startFade);
        OnStartLoadedLevel();
        yield return FlowWait.ForFade(cover.onEndFadingOut);
        OnLevelStarted();
    }

    // The level scene is in: its bundle goes, keeping what was loaded from it, and its panels are made.
    private static void ShowLevelPanels()
    {
        if (flow.lastLoadedLevelInfo is { } level)
            BundleManager.UnloadLevelBundle(level, false);
        if (!HasInterface)
            return;
        UIManager.CacheLevelPanels();
        UIManager.ShowLevelPanels();
    }

    // Nothing covers the level: it starts now.
    private static void StartLoadedLevelAtOnce()
    {
        OnStartLoadedLevel();
        OnLevelStarted();
    }

    private static void OnStartLoadedLevel()
    {
        if (!HasInterface)
            return;
        UIManager.HideLevelPanels();
        UIManager.ShowHudPanels();
    }
}
