namespace Game;

/// <summary>
/// Stands in for the menus until they exist: once the main menu is up (the fade from the loading
/// scene is over), it starts the current profile's level with the loading screen, as the preloader
/// does for a new player. It steps aside when the world map can be had.
/// </summary>
public sealed class MainMenuStandIn : CachedComponent
{
    protected override void OnFrame()
    {
        if (!IsMenuUp())
            return;
        Enabled = false;
        if (ResourcesManager.GetUiTemplate(nameof(UIPanelType.UIMapPanel)) != null)
            return;
        var level = ProfileManager.CurrentProfile?.CurrentLevelInfo ?? RegionManager.GetFirstLevelInfo();
        GameManager.LoadLevel(level, showLoadingProgress: true);
    }

    private static bool IsMenuUp() =>
        GameManager.CurrentGameState == GameManager.GameState.MainMenu
        && !GameManager.IsLoadingMainMenu
        && GameManager.Instance?.FadingPanel is not { IsShown: true };
}
