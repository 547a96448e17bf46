using Engine;

namespace Game;

/// <summary>
/// The pause screen of a running level: game time stands still and the HUD and the skills bar step aside while it
/// is open. It offers resume, restart, the world map, the mob encyclopedia, the tower upgrades and the music, sound
/// and camera-effect switches, and the video panel above it. The encyclopedia and the upgrade screen stand in for it
/// while open: the game stays paused and Back on them brings the panel back.
/// </summary>
public sealed class UIPausePanel : UIBasePanel, IUIElementOwner
{
    public Button? buttonVideos;
    public Button? buttonClose;

    /// <summary>The switches; on means the feature is off, as the crossed-out picture shows.</summary>
    public Toggle? toggleMusic;
    public Toggle? toggleSound;
    public Toggle? toggleEffects;

    public Button? buttonRestart;
    public Button? buttonInfo;
    public Button? buttonUpgrade;
    public Button? buttonMap;

    private readonly Action onMusic;
    private readonly Action onSound;
    private readonly Action onEffects;

    // Shown through Show and not closed since: the span whose pause the panel holds.
    private bool isOpen;
    private bool isGamePausedOnShow;

    // Hidden for the upgrade screens, which come back to it: the pause is still the panel's.
    private bool isStoodInFor;

    public UIPausePanel()
    {
        onMusic = OnMusic;
        onSound = OnSound;
        onEffects = OnEffects;
    }

    public override UIPanelType PanelType => UIPanelType.UIPausePanel;

    /// <summary>
    /// Stops game time and takes the HUD and the skills bar away. The state to restore on close is taken only
    /// when the panel opens: showing an open panel again (as its first frame does) must not take its own pause
    /// for the earlier state.
    /// </summary>
    public override void Show()
    {
        if (!isOpen)
            isGamePausedOnShow = GameManager.IsGamePaused;
        isOpen = true;
        isStoodInFor = false;
        GameManager.PauseGame(true);
        (UIManager.GetPanel(UIPanelType.UISkillsPanel) as UIBasePanel)?.hidePanel();
        (UIManager.GetPanel(UIPanelType.UIHudPanel) as UIBasePanel)?.hidePanel();
        base.Show();
        GameEventManager.Notify(new PopupWindowEvent(PopupWindowEvent.WindowTypes.PauseWindow, true));
    }

    /// <summary>
    /// Saves changed settings and brings the HUD and the skills bar back; the game stays paused (only closing
    /// resumes it). A panel that was not open leaves the HUD alone: the manager hides every level panel it
    /// makes, and that must not bring back a HUD that a level-end screen took away.
    /// </summary>
    public override void Hide()
    {
        MainSettings.Save();
        var wasOpen = isOpen && !isStoodInFor;
        if (wasOpen)
            isOpen = false;
        if (wasOpen)
        {
            (UIManager.GetPanel(UIPanelType.UISkillsPanel) as UIBasePanel)?.showPanel();
            (UIManager.GetPanel(UIPanelType.UIHudPanel) as UIBasePanel)?.showPanel();
        }
        base.Hide();
        if (wasOpen)
            GameEventManager.Notify(new PopupWindowEvent(PopupWindowEvent.WindowTypes.PauseWindow, false));
    }

    /// <summary>Close (the resume button and the back key): the pause state from before the opening comes back.</summary>
    public override void OnEscape()
    {
        if (isOpen)
            GameManager.PauseGame(isGamePausedOnShow);
        Hide();
    }

    /// <summary>Plays the level loaded last again; time stays stopped while the road fades and loads.</summary>
    public void OnRestart()
    {
        if (GameManager.LastLoadedLevelInfo != null)
            GameManager.RestartLevel(showLoadingProgress: true);
    }

    /// <summary>The tower upgrade screen over the paused level, instead of this panel until its Back.</summary>
    public void OnUpgrade() => StandAsideFor(UIPanelType.UIUpgradeTowerPanel);

    /// <summary>The mob encyclopedia over the paused level, instead of this panel until its Back.</summary>
    public void OnInfo() => StandAsideFor(UIPanelType.UIHelpMobPanel);

    /// <summary>
    /// Back to the main menu, which opens on the world map; a recording under way is stopped first and its
    /// sharing view shown, and the menu loads once that view has closed.
    /// </summary>
    public void OnMap() => UIEveryplayPanel.AfterRecordingStopped(LoadMainMenuAfterRecordingStopped, VideoMetaData());

    public void LoadMainMenuAfterRecordingStopped() => GameManager.LoadMainMenu(UIPanelType.UIMapPanel);

    /// <summary>The video panel above every panel, holding this level's facts for its share button.</summary>
    public void OnOpenVideos() => UIEveryplayPanel.ShowAboveAllWith(VideoMetaData());

    public void OnMusic() => FeatureSwitches.Music(toggleMusic);

    public void OnSound() => FeatureSwitches.Sound(toggleSound);

    public void OnEffects() => FeatureSwitches.Effects(toggleEffects);

    public SceneObject? FindUIElement(UIElementTypes element, UIElementQuery query) => element switch
    {
        UIElementTypes.PauseScreenCloseButton => buttonClose?.SceneObject,
        UIElementTypes.PauseScreenRestartButton => buttonRestart?.SceneObject,
        UIElementTypes.PauseScreenInfoButton => buttonInfo?.SceneObject,
        UIElementTypes.PauseScreenQuitButton => buttonMap?.SceneObject,
        UIElementTypes.PauseScreenUpgradeButton => buttonUpgrade?.SceneObject,
        _ => null,
    };

    protected override void OnCreate()
    {
        base.OnCreate();
        EventListener.OnClick(buttonClose, EventListener.Types.PauseScreenCloseButton, OnEscape);
        EventListener.OnClick(buttonRestart, EventListener.Types.PauseScreenRestart, OnRestart);
        EventListener.OnClick(buttonMap, EventListener.Types.PauseScreenQuit, OnMap);
        EventListener.OnClick(buttonUpgrade, EventListener.Types.PauseScreenUpgrade, OnUpgrade);
        EventListener.OnClick(buttonInfo, EventListener.Types.PauseScreenInfo, OnInfo);
        buttonVideos?.Clicked.Add(OnOpenVideos);
        PanelAvailability.EnableFor(buttonVideos, UIPanelType.UIEveryplayPanel);
    }

    /// <summary>The switches show the stored settings before they listen, so opening reports no change.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        Attach(toggleMusic, !MainSettings.Music, onMusic);
        Attach(toggleSound, !MainSettings.Sound, onSound);
        Attach(toggleEffects, !MainSettings.CameraFX, onEffects);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        toggleMusic?.Changed.Remove(onMusic);
        toggleSound?.Changed.Remove(onSound);
        toggleEffects?.Changed.Remove(onEffects);
    }

    /// <summary>Gone with its scene while open (left through restart or the map): the earlier pause state comes back.</summary>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        buttonVideos?.Clicked.Remove(OnOpenVideos);
        if (isOpen)
            GameManager.PauseGame(isGamePausedOnShow);
        isOpen = false;
    }

    private static void Attach(Toggle? toggle, bool value, Action onChanged)
    {
        if (toggle == null)
            return;
        toggle.Value = value;
        toggle.Changed.Add(onChanged);
    }

    // A screen that comes back to this panel takes its place: the pause stays the panel's.
    private void StandAsideFor(UIPanelType aScreen)
    {
        isStoodInFor = true;
        UIManager.ShowInstead(aScreen, this);
    }

    /// <summary>The level's running number, no stars yet and the lives it has now.</summary>
    private static UIEveryplayPanel.EveryplayMetaData VideoMetaData() => new(
        GameManager.LastLoadedLevelInfo?.RealLevelNumber ?? 0, 0, GlobalManager.currentLevelController?.Health ?? 0);
}
