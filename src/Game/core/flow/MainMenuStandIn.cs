using System.Globalization;

namespace Game;

/// <summary>
/// Stands in for the menus until they exist: once the main menu is up (the fade from the loading
/// scene is over), it brings the content up to date when the build uses bundles (progress goes to
/// the log), then goes on as the preloader will at the start: a player whose current level is the first
/// one goes straight into it with the loading screen; anyone further on gets the world map, when it can
/// be had. Later visits go on into the current level, as before the menus.
/// </summary>
public sealed class MainMenuStandIn : CachedComponent
{
    private const float ProgressLogStep = 0.1f;

    private bool isUpdatingContent;
    private float loggedProgress;

    protected override void OnFrame()
    {
        if (isUpdatingContent)
        {
            LogCachingProgress();
            return;
        }
        if (!IsMenuUp())
            return;
        if (!Build.HasBundles)
        {
            GoOn();
            return;
        }
        isUpdatingContent = true;
        ZemDebug.LogSystem("Updating the content bundles...");
        BundleManager.SyncBundleListing(OnListingSynced, OnListingNotSynced);
    }

    // As the preloader will: with everything cached go on with the stored listing; otherwise the
    // download is accepted, so the merged listing is stored (offline starts use it) before caching.
    private void OnListingSynced()
    {
        if (BundleManager.IsAllBundlesCached)
        {
            BundleManager.ReloadListing();
            OnContentReady();
            return;
        }
        BundleManager.SaveListing();
        BundleManager.CacheAllBundles(OnContentReady, OnContentFailed);
    }

    private void OnListingNotSynced()
    {
        ZemDebug.LogWarning("The content listing could not be fetched; the stored listing is used.");
        OnListingSynced();
    }

    private void LogCachingProgress()
    {
        var progress = BundleManager.TotalCachingProgress;
        if (progress < loggedProgress + ProgressLogStep)
            return;
        loggedProgress = progress;
        ZemDebug.LogSystem(string.Format(CultureInfo.InvariantCulture, "Content bundles: {0:P0} cached", progress));
    }

    private void OnContentReady()
    {
        ZemDebug.LogSystem("Content bundles are up to date.");
        GoOn();
    }

    // Without the content update the game goes on with what it has cached or packaged.
    private void OnContentFailed()
    {
        ZemDebug.LogWarning("Content bundles could not be brought up to date: " + BundleManager.ErrorsLog);
        GoOn();
    }

    private void GoOn()
    {
        isUpdatingContent = false;
        Enabled = false;
        var level = ProfileManager.CurrentProfile?.CurrentLevelInfo ?? RegionManager.GetFirstLevelInfo();
        // On the first arrival only: a road back from a level has shown the map itself, and then the stand-in
        // goes on into the current level as before, until the level-end screens and the preloader exist.
        var isFirstArrival = !UIManager.IsShown(UIPanelType.UIMapPanel);
        var hasMap = ResourcesManager.GetUiTemplate(nameof(UIPanelType.UIMapPanel)) != null;
        if (hasMap && isFirstArrival && level != null && !level.IsLessOrEqualTo(RegionManager.GetFirstLevelInfo()))
        {
            UIManager.Show(UIPanelType.UIMapPanel);
            return;
        }
        GameManager.LoadLevel(level, showLoadingProgress: true);
    }

    private static bool IsMenuUp() =>
        GameManager.CurrentGameState == GameManager.GameState.MainMenu
        && !GameManager.IsLoadingMainMenu
        && GameManager.Instance?.FadingPanel is not { IsShown: true };
}
