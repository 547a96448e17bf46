using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The first screen of the game: it covers the main menu while the content listing is brought up to date, offers
/// the download of the bundles not cached yet (with retry or give up when it fails), and then goes on by a tap or
/// by itself: into the first level for a player who has not passed it, otherwise onto the world map. Whatever the
/// network does, every step ends in the next one, so the preloader always becomes ready.
/// </summary>
public sealed class UIPreloaderPanel : UIFadingPanel
{
    public Label? labelState;
    public Label? labelDescription;

    public float beginSyncingDelay = 1f;
    public float backgroundFadeDelay;
    public float backgroundFadeSpeed = 1f;
    public float playMenuMusicDelay = 5f;
    public float continuationDelay = 4f;

    public bool isSyncingFinished;
    public bool isCachingFinished;
    public bool isLoadingFinished;
    public bool isContinuing;
    public bool destroyOnHide;

    private EventListener? backgroundEventListener;

    // The real-time clock when the panel was made: the automatic continuation counts from here.
    private float loadingStartTime;
    private bool isStarted;

    public override UIPanelType PanelType => UIPanelType.UIPreloaderPanel;

    /// <summary>Runs the start-up sequence once; showing it again changes nothing.</summary>
    public override void Show()
    {
        if (isStarted)
        {
            base.Show();
            return;
        }
        isStarted = true;
        base.Show();
        UIManager.CacheMainMenuPanels();
        UIManager.ShowMainMenuPanels();
        StartedGameEvents.Loading();
        StartRoutine(BeginSyncing());
    }

    public override void Hide()
    {
        base.Hide();
        if (!destroyOnHide)
            return;
        UIManager.DestroyPanel(this);
        GameManager.PauseGame(false);
    }

    /// <summary>The back key does nothing while the preloader is up.</summary>
    public override void OnEscape()
    {
    }

    /// <summary>The continuation: once ready, into the first level for a new player, else onto the map. A tap before that is ignored.</summary>
    public void OnBackground()
    {
        if (!isSyncingFinished || !isCachingFinished || !isLoadingFinished || isContinuing)
            return;
        if (backgroundEventListener != null)
            backgroundEventListener.onClick = null;
        isContinuing = true;
        destroyOnHide = true;
        labelState?.SceneObject.SetActive(false);
        var profile = ProfileManager.CurrentProfile;
        var current = profile?.CurrentLevelInfo;
        var first = RegionManager.GetFirstLevelInfo();
        if (current != null && first != null && current.IsLessOrEqualTo(first))
        {
            StartedGameEvents.Loading();
            StartedGameEvents.Loaded();
            StartedGameEvents.Entered();
            GameManager.LoadLevel(current, showLoadingProgress: true);
            return;
        }
        StartFading(Alpha, 0f, backgroundFadeSpeed, backgroundFadeDelay, true);
        AudioController.PlayIntroSound();
        AudioController.PlayMenuMusic(playMenuMusicDelay);
        UIManager.ShowBelow(UIPanelType.UIMapPanel, this);
        StartedGameEvents.Entered();
        ZemDebug.LogSystem("The preloader opens the world map.");
    }

    /// <summary>The listing is asked for; a server that cannot be reached leaves the stored listing in force.</summary>
    public void OnStartSyncingBundlesListing()
    {
        isSyncingFinished = false;
        UIManager.HideMainMenuPanels();
        if (BundleManager.Instance == null)
        {
            OnStartUpdating();
            return;
        }
        BundleManager.SyncBundleListing(OnStartUpdating, OnStartUpdating);
    }

    /// <summary>With everything cached the preloader is ready; otherwise the player is asked about the download.</summary>
    public void OnStartUpdating()
    {
        if (BundleManager.IsAllBundlesCached)
        {
            BundleManager.ReloadListing();
            isSyncingFinished = true;
            isCachingFinished = true;
            OnLoadingContentSuccess();
            return;
        }
        var kilobytes = BundleManager.GetUncachedBundlesSize();
        // A question that cannot be put is an update not taken.
        if (UIUpdatePanel.Show(kilobytes, OnStartCachingContent, OnSkipCachingContent) == null)
            OnSkipCachingContent();
    }

    public void OnSkipCachingContent()
    {
        BundleManager.ReloadListing();
        isSyncingFinished = true;
        isCachingFinished = true;
        OnLoadingContentSuccess();
    }

    /// <summary>The accepted listing is stored (offline starts use it), then whatever is missing is downloaded.</summary>
    public void OnStartCachingContent()
    {
        BundleManager.SaveListing();
        isSyncingFinished = true;
        isCachingFinished = BundleManager.IsAllBundlesCached;
        if (isCachingFinished || BundleManager.Instance == null)
        {
            OnCachingContentSuccess();
            return;
        }
        BundleManager.CacheAllBundles(OnCachingContentSuccess, OnCachingContentFail);
    }

    public void OnCachingContentSuccess()
    {
        isCachingFinished = true;
        OnLoadingContentSuccess();
    }

    /// <summary>A failed download: try again, or give the content up for this start. A prompt that cannot be shown gives up.</summary>
    public void OnCachingContentFail()
    {
        ZemDebug.LogWarning("Content bundles could not be downloaded: " + BundleManager.ErrorsLog);
        var text = LanguageManager.GetText("MainMenu", "CachingFail");
        if (UIMessageBoxPanel.ShowWithBothButtons(text, this, OnTryCashingContentAgain, OnCachingContentSuccess) == null)
            OnCachingContentSuccess();
    }

    public void OnTryCashingContentAgain()
    {
        isCachingFinished = false;
        OnStartCachingContent();
    }

    public void OnLoadingContentSuccess()
    {
        isLoadingFinished = true;
        SetText(labelState, "Tutorials", "Continue");
        StartedGameEvents.Loaded();
        ZemDebug.LogSystem("The preloader is ready.");
    }

    /// <summary>A ready preloader goes on by itself once the delay since its making is over.</summary>
    public void CheckForAutoContinuation()
    {
        if (!isContinuing && isLoadingFinished && Time.realtimeSinceStartup - loadingStartTime > continuationDelay)
            OnBackground();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (background != null)
        {
            backgroundEventListener = EventListener.Get(background.SceneObject);
            backgroundEventListener.onClick = new EventListener.VoidDelegate(OnBackground);
        }
        SetText(labelState, "MainMenu", "Loading");
        SetText(labelDescription, "MainMenu", "Headphones");
        loadingStartTime = Time.realtimeSinceStartup;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        CheckForAutoContinuation();
    }

    private IEnumerator BeginSyncing()
    {
        yield return null;
        yield return Utilities.WaitForSeconds(beginSyncingDelay);
        OnStartSyncingBundlesListing();
    }

    private static void SetText(Label? label, string group, string key)
    {
        if (label != null)
            label.Text = LanguageManager.GetText(group, key);
    }
}
