using Engine;

namespace Game;

/// <summary>The road back to the main menu, one routine: fade to opaque, the loading scene, the menu, and the fade that uncovers the start panel.</summary>
public sealed partial class GameManager
{
    /// <summary>Starts the road back to the main menu, which ends with the given panel shown; the analytics event "Quit" goes at once.</summary>
    public static void LoadMainMenu(UIPanelType aStartPanelType = UIPanelType.UIMapPanel)
    {
        var manager = Instance;
        if (manager == null)
            return;
        StartRoad(MenuRoad(manager, aStartPanelType), onFailure: null);
        ZemAnalytics.LevelQuit();
    }

    private static IEnumerable<FlowWait> MenuRoad(GameManager manager, UIPanelType startPanel)
    {
        PauseGame(true);
        flow.mainMenuStartPanel = startPanel;
        flow.isLoadingMainMenu = true;
        if (manager.FadingPanel is { } fader)
        {
            // A hidden fader starts clear, whatever alpha it was left or made with, so the road always fades.
            var from = fader.IsShown ? fader.Alpha : 0f;
            fader.ShowAboveAll();
            yield return FlowWait.ForFade(fader.onEndFadingIn, () => fader.StartFading(from, 1f, ON_LOADING_FADE_SPEED, 0f, false));
        }
        flow.gameState = GameState.Loading;
        flow.sceneType = SceneType.MainMenu;
        SceneManager.LoadScene(LOADING_SCENE_NAME);
        yield return FlowWait.ForScene(LOADING_SCENE_NAME);
        foreach (var wait in MenuRoadFromLoadingScene())
            yield return wait;
    }

    // In the loading scene, towards the menu; a level road that cannot go on takes this way too.
    private static IEnumerable<FlowWait> MenuRoadFromLoadingScene()
    {
        flow.isLoadingMainMenu = true;
        flow.isLevelStarted = false;
        UnloadResources();
        SceneManager.LoadScene(MAIN_MENU_SCENE_NAME);
        yield return FlowWait.ForScene(MAIN_MENU_SCENE_NAME);

        flow.isLoadingMainMenu = false;
        if (HasInterface)
        {
            UIManager.CacheMainMenuPanels();
            UIManager.ShowMainMenuPanels();
        }
        if (RegisteredInstance?.FadingPanel is { } fader)
        {
            yield return FlowWait.ForFade(fader.onBeginFadingOut, () => fader.StartFading(fader.Alpha, 0f, ON_LOADING_FADE_SPEED, ON_LOADING_FADE_PAUSE, true));
        }

        // The fade-out begins.
        flow.gameState = GameState.MainMenu;
        UpdateProfile();
        if (HasInterface)
        {
            UIManager.HideMainMenuPanels();
            UIManager.ShowBelowAll(flow.mainMenuStartPanel);
        }
        AudioController.PlayMenuMusic(0f);
        ZemDebug.LogSystem("The main menu is up with " + flow.mainMenuStartPanel + ".");
    }
}
