using Engine;

namespace Game;

/// <summary>The road back to the main menu: fade to opaque, the loading scene, the menu, and the fade that uncovers the start panel.</summary>
public sealed partial class GameManager
{
    /// <summary>Starts the road back to the main menu, which ends with the given panel shown; the analytics event "Quit" goes at once.</summary>
    public static void LoadMainMenu(UIPanelType aStartPanelType = UIPanelType.UIMapPanel)
    {
        var manager = Instance;
        if (manager == null)
            return;
        PauseGame(true);
        flow.mainMenuStartPanel = aStartPanelType;
        flow.isLoadingMainMenu = true;
        var fader = manager.FadingPanel;
        if (fader == null)
        {
            OnBeginLoadingMainMenu();
        }
        else
        {
            // A hidden fader starts clear, whatever alpha it was left or made with, so the road always fades.
            var from = fader.IsShown ? fader.Alpha : 0f;
            fader.onEndFadingIn.Add(OnBeginLoadingMainMenu, oneShot: true);
            fader.ShowAboveAll();
            fader.StartFading(from, 1f, ON_LOADING_FADE_SPEED, 0f, false);
        }
        ZemAnalytics.LevelQuit();
    }

    // The fader is opaque.
    private static void OnBeginLoadingMainMenu()
    {
        flow.gameState = GameState.Loading;
        flow.sceneType = SceneType.MainMenu;
        SceneManager.LoadScene(LOADING_SCENE_NAME);
    }

    // In the loading scene, towards the menu.
    private static void OnLoadMainMenu()
    {
        flow.isLoadingMainMenu = true;
        flow.isLevelStarted = false;
        UnloadResources();
        SceneManager.LoadScene(MAIN_MENU_SCENE_NAME);
    }

    // The first arrival from the start scene is the preloader's; only a return through the loading scene is handled here.
    private void OnMainMenuWasLoaded()
    {
        if (!flow.isLoadingMainMenu)
            return;
        flow.isLoadingMainMenu = false;
        if (HasInterface)
        {
            UIManager.CacheMainMenuPanels();
            UIManager.ShowMainMenuPanels();
        }
        var fader = FadingPanel;
        if (fader == null)
        {
            OnStartMainMenu();
            return;
        }
        fader.onBeginFadingOut.Add(OnStartMainMenu, oneShot: true);
        fader.StartFading(fader.Alpha, 0f, ON_LOADING_FADE_SPEED, ON_LOADING_FADE_PAUSE, true);
    }

    // The fade-out begins.
    private static void OnStartMainMenu()
    {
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
