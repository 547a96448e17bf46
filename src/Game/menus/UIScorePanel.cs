using Engine;

namespace Game;

/// <summary>
/// Base of the level-end screens: the moment they show (and hide again) is announced, so the camera blurs and
/// the level's panels step aside; it offers the world map, restart, the tower upgrades and the gameplay videos.
/// </summary>
public abstract class UIScorePanel : UIBasePanel
{
    /// <summary>Raised when a level-end screen is about to show.</summary>
    public static event Action? OnShowPanel;

    /// <summary>Raised when a level-end screen that was shown hides.</summary>
    public static event Action? OnHidePanel;

    public Button? buttonVideos;
    public Button? buttonMap;
    public Button? buttonRestart;
    public Button? buttonUpgrades;

    /// <summary>The game sound the screen plays when it shows; none for a silent screen.</summary>
    public string? showSound;

    public int healthAtEndOfLevel;
    public int starsAtEndOfLevel;

    // Announced through Blur and not hidden since.
    private bool isAnnounced;

    internal static void ResetState()
    {
        OnShowPanel = null;
        OnHidePanel = null;
    }

    public void Blur()
    {
        isAnnounced = true;
        OnShowPanel?.Invoke();
    }

    /// <summary>Shows the screen and closes the building menu, which would otherwise stay open under it.</summary>
    public override void Show()
    {
        base.Show();
        UIBuildingPanel.Hide(false);
    }

    /// <summary>Hides the screen; one that was announced announces its hiding, so the level's panels come back.</summary>
    public override void Hide()
    {
        base.Hide();
        if (!isAnnounced)
            return;
        isAnnounced = false;
        OnHidePanel?.Invoke();
    }

    /// <summary>Stops the music for the screen's own sound, then plays that.</summary>
    public virtual void PlaySound()
    {
        AudioController.StopMusic();
        if (showSound != null)
            GameAudio.Play(showSound);
    }

    /// <summary>The screen's show animation; the screens that have one play it here.</summary>
    public virtual void PlayAnimation()
    {
    }

    /// <summary>
    /// Back to the main menu, which opens on the world map; a recording under way is stopped first and its
    /// sharing view shown, and the menu loads once that view has closed.
    /// </summary>
    public virtual void OnMap() => UIEveryplayPanel.AfterRecordingStopped(LoadMainMenuAfterRecordingStopped, VideoMetaData());

    public void LoadMainMenuAfterRecordingStopped() => GameManager.LoadMainMenu(UIPanelType.UIMapPanel);

    /// <summary>The level loaded last, again, through the loading screen.</summary>
    public virtual void OnRestart()
    {
        if (GameManager.LastLoadedLevelInfo != null)
            GameManager.RestartLevel(showLoadingProgress: true);
    }

    /// <summary>The tower upgrade screen in this screen's place; its back comes here again.</summary>
    public void OnUpgrade() => UIManager.ShowInstead(UIPanelType.UIUpgradeTowerPanel, this);

    /// <summary>The video panel above every panel, holding the level's end for its share button.</summary>
    public void OnOpenVideos() => UIEveryplayPanel.ShowAboveAllWith(VideoMetaData());

    /// <summary>The level's running number with the stars and lives it ended with.</summary>
    protected UIEveryplayPanel.EveryplayMetaData VideoMetaData() =>
        new(GameManager.LastLoadedLevelInfo?.RealLevelNumber ?? 0, starsAtEndOfLevel, healthAtEndOfLevel);

    /// <summary>The buttons' clicks; the upgrades and videos stay disabled while their screens cannot be had.</summary>
    protected virtual void ButtonsInit()
    {
        buttonVideos?.Clicked.Add(OnOpenVideos);
        PanelAvailability.EnableFor(buttonVideos, UIPanelType.UIEveryplayPanel);
        PanelAvailability.EnableFor(buttonUpgrades, UIPanelType.UIUpgradeTowerPanel);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ButtonsInit();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        buttonVideos?.Clicked.Remove(OnOpenVideos);
    }
}
