using Engine;

namespace Game;

/// <summary>
/// The fader and loading screen of the scene roads, the road under way, and the step that runs after
/// every scene load. Each road is one routine (<see cref="FlowRoad"/>) that waits for fade events,
/// scene loads and frames; where there is no panel to fade, the next step runs at once, so no request
/// is ever left hanging.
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
        // Only a scene a road waits for is taken on from here: the first arrival in the main menu is
        // the preloader's, and a level opened directly starts by itself through StartLevel.
        flow.road?.OnSceneLoaded(sceneName);
    }

    // A newer request replaces the road under way; a level road replaced no longer loads its level.
    private static void StartRoad(IEnumerable<FlowWait> steps, Action? onFailure)
    {
        flow.road?.Abandon();
        flow.isLoadingLevel = false;
        if (RegisteredInstance is { } manager)
            manager.asyncOperation = null;
        var road = new FlowRoad(steps, onFailure);
        flow.road = road;
        road.Start();
    }

    // First thing every frame: the road waiting for a frame goes on, and the loading screen is fed.
    private void StepRoad()
    {
        flow.road?.OnFrame();
        if (asyncOperation is { isDone: false } operation)
            CachedLoadingPanel?.SetProgress(operation.progress);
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
