using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The road to a level: fade to opaque, the loading scene (saving and unloading on the way), the
/// level's content bundle, the level scene loaded plainly or in the background, and the fade that
/// uncovers the level.
/// </summary>
public sealed partial class GameManager
{
    private const float InputBlockAtLoadEnd = 2f;

    private SceneLoadOperation? asyncOperation;

    // No background load is being watched.
    private bool isLoaded = true;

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
        try
        {
            PauseGame(true);
            flow.lastLoadedLevelInfo = aLevelInfo;
            flow.isLoadingLevel = true;
            flow.loadingType = showLoadingProgress ? LoadingType.Asynchronously : LoadingType.Successively;
            var fader = manager.FadingPanel;
            if (fader == null)
            {
                // Nothing to fade: straight on, rather than a game paused for good.
                OnBeginLoadingLevel();
                return;
            }
            fader.onEndFadingIn.Add(OnBeginLoadingLevel, oneShot: true);
            fader.ShowAboveAll();
            fader.StartFading(0f, 1f, ON_LOADING_FADE_SPEED, 0f, false);
        }
        catch (Exception exception)
        {
            ZemDebug.LogException(exception);
            flow.isLoadingLevel = false;
            LoadMainMenu(UIPanelType.UIMapPanel);
        }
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

    // The fader is opaque.
    private static void OnBeginLoadingLevel()
    {
        flow.gameState = GameState.Loading;
        flow.sceneType = SceneType.Level;
        SceneManager.LoadScene(LOADING_SCENE_NAME);
    }

    // In the loading scene, towards the level.
    private static void OnLoadLevel()
    {
        flow.isLevelStarted = false;
        UnloadResources();
        var level = flow.lastLoadedLevelInfo;
        if (level == null || BundleManager.Instance == null)
        {
            OnFailLoadLevelFromBundle();
            return;
        }
        BundleManager.LoadLevelBundle(level, OnLoadLevelFromBundle, OnFailLoadLevelFromBundle);
    }

    private static void OnLoadLevelFromBundle()
    {
        if (flow.loadingType == LoadingType.Asynchronously)
            OnLoadLevelAsynchronously();
        else
            OnLoadLevelSuccessively();
    }

    // Without its bundle a level still loads when its scene is built in; otherwise the menu opens.
    private static void OnFailLoadLevelFromBundle()
    {
        var level = flow.lastLoadedLevelInfo;
        if (level != null && BuiltScenes.Has(level.Scene))
        {
            OnLoadLevelFromBundle();
            return;
        }
        flow.isLoadingLevel = false;
        OnLoadMainMenu();
    }

    private static void OnLoadLevelAsynchronously()
    {
        var manager = RegisteredInstance;
        if (manager == null)
            return;
        var fader = manager.FadingPanel;
        var screen = fader == null ? null : manager.LoadingPanel;
        if (fader == null || screen == null)
        {
            // With no loading screen to uncover, the fader stays opaque over the load.
            OnStartLoadingProcess();
            return;
        }
        screen.SetAlpha(1f);
        screen.ShowBelow(fader);
        screen.Reset();
        fader.onEndFadingOut.Add(OnStartLoadingProcess, oneShot: true);
        fader.StartFading(fader.Alpha, 0f, ON_LOADING_FADE_SPEED, ON_LOADING_FADE_PAUSE, true);
    }

    // The loading screen is uncovered: the background load begins.
    private static void OnStartLoadingProcess()
    {
        var manager = RegisteredInstance;
        var level = flow.lastLoadedLevelInfo;
        if (manager == null || level == null)
            return;
        manager.asyncOperation = SceneManager.LoadSceneAsync(level.Scene);
        if (manager.asyncOperation == null)
        {
            flow.isLoadingLevel = false;
            OnLoadMainMenu();
            return;
        }
        manager.isLoaded = false;
    }

    private static void OnLoadLevelSuccessively()
    {
        if (flow.lastLoadedLevelInfo is { } level)
            SceneManager.LoadScene(level.Scene);
    }

    // First thing every frame: feed the loading screen, and notice the end of the background load.
    private void StepLoading()
    {
        if (isLoaded)
            return;
        var operation = asyncOperation;
        if (operation == null || operation.isDone)
        {
            isLoaded = true;
            asyncOperation = null;
            CachedLoadingPanel?.SetProgress(1f);
            OnLoadingFinished();
            return;
        }
        CachedLoadingPanel?.SetProgress(operation.progress);
    }

    // The level scene is in and its objects have had their first frame.
    private void OnLoadingFinished()
    {
        flow.isLoadingLevel = false;
        UncoverLevel(CachedLoadingPanel ?? FadingPanel, 0f);
        if (HasInterface)
            UIManager.BlockScreen(InputBlockAtLoadEnd);
    }

    private static void OnLevelWasLoadedAsynchronously() => ShowLevelPanels();

    private void OnLevelWasLoadedSuccessively()
    {
        ShowLevelPanels();
        StartRoutine(EndLevelLoadAfterFirstFrame());
        UncoverLevel(FadingPanel, ON_LOADING_FADE_PAUSE);
    }

    // The level's first frame, which asks to start the level, has to pass while the load still counts as under way.
    private static IEnumerator EndLevelLoadAfterFirstFrame()
    {
        yield return null;
        flow.isLoadingLevel = false;
    }

    private static void ShowLevelPanels()
    {
        if (flow.lastLoadedLevelInfo is { } level)
            BundleManager.UnloadLevelBundle(level, false);
        if (!HasInterface)
            return;
        UIManager.CacheLevelPanels();
        UIManager.ShowLevelPanels();
    }

    // Fades the cover away: the HUD comes as the fade begins, the level starts when it has ended.
    private static void UncoverLevel(UIFadingPanel? cover, float delaySeconds)
    {
        if (cover == null)
        {
            OnStartLoadedLevel();
            OnLevelStarted();
            return;
        }
        cover.onBeginFadingOut.Add(OnStartLoadedLevel, oneShot: true);
        cover.onEndFadingOut.Add(OnLevelStarted, oneShot: true);
        cover.StartFading(cover.Alpha, 0f, ON_LOADING_FADE_SPEED, delaySeconds, true);
    }

    private static void OnStartLoadedLevel()
    {
        if (!HasInterface)
            return;
        UIManager.HideLevelPanels();
        UIManager.ShowHudPanels();
    }
}
