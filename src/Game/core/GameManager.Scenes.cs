using Engine;

namespace Game;

/// <summary>
/// The fader and loading screen of the scene roads, and the step that runs after every scene load.
/// Each step that waits for a fade hands the next one to a fade event of the fader or the loading
/// screen as a one-shot callback; where there is no panel to fade, the next step runs at once, so no
/// request is ever left hanging.
/// </summary>
public sealed partial class GameManager
{
    private UILoadingPanel? loadingPanel;
    private UIFadingPanel? fadingPanel;

    /// <summary>The level of the current scene has started; true through the level-end screen.</summary>
    public static bool IsLevelStarted => flow.isLevelStarted;

    /// <summary>A level has been requested and its load has not finished.</summary>
    public static bool IsLoadingLevel => flow.isLoadingLevel;

    public static bool IsLoadingMainMenu => flow.isLoadingMainMenu;

    /// <summary>The full-screen fader between scenes; null without an interface.</summary>
    public UIFadingPanel? FadingPanel
    {
        get
        {
            if (!fadingPanel.IsAlive() && HasInterface)
                fadingPanel = UIManager.GetPanel(UIPanelType.UIFadingPanel) as UIFadingPanel;
            return fadingPanel.IsAlive() ? fadingPanel : null;
        }
    }

    /// <summary>The loading screen fed with the level's load progress; null when it cannot be had.</summary>
    public UILoadingPanel? LoadingPanel
    {
        get
        {
            if (!loadingPanel.IsAlive() && HasInterface)
                loadingPanel = UIManager.GetPanel(UIPanelType.UILoadingPanel) as UILoadingPanel;
            return CachedLoadingPanel;
        }
    }

    // The loading screen made already, never made here: steps that only feed or remove it use this.
    private UILoadingPanel? CachedLoadingPanel => loadingPanel.IsAlive() ? loadingPanel : null;

    /// <summary>The UI manager can be had (it is made from its template when there is none).</summary>
    internal static bool HasInterface => UIManager.Instance != null;

    protected override void OnSceneLoaded(string sceneName)
    {
        if (RegisteredInstance != this)
            return;
        IsGamePaused = false;
        IsGameAccelerated = false;
        GameEventManager.Enable(false);
        switch (sceneName)
        {
            case LOADING_SCENE_NAME when flow.sceneType == SceneType.Level:
                OnLoadLevel();
                break;
            case LOADING_SCENE_NAME:
                OnLoadMainMenu();
                break;
            case MAIN_MENU_SCENE_NAME:
                OnMainMenuWasLoaded();
                break;
            // Only a level reached through the loading scene is taken on from here; one opened
            // directly starts by itself through StartLevel.
            default:
                if (!flow.isLoadingLevel || !RegionManager.HasLevel(sceneName))
                    break;
                if (flow.loadingType == LoadingType.Asynchronously)
                    OnLevelWasLoadedAsynchronously();
                else
                    OnLevelWasLoadedSuccessively();
                break;
        }
    }

    /// <summary>Saves, stops the music, drops every panel but the fader and the loading screen, and empties the resource caches.</summary>
    private static void UnloadResources()
    {
        SaveAllData();
        AudioController.StopMusic();
        if (HasInterface)
            UIManager.DestroyAllPanels(UIManager.LoadingPanels);
        ResourcesManager.ClearAll();
    }
}
