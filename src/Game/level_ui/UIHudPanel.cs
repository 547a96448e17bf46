using Engine;

namespace Game;

/// <summary>
/// The always-visible strip of a running level: gold, lives, the wave count, the survival countdown and the
/// pause, speed and call-next-wave buttons. It polls the level every frame and rewrites a label only when its
/// value changed, so a level with steady values makes no text per frame.
/// </summary>
public sealed partial class UIHudPanel : UIFadingPanel, IUIElementOwner
{
    public Label? labelGold;
    public Label? labelHealth;
    public Label? labelWaves;
    public Label? labelTimer;

    /// <summary>Holds the timer; off until a survival level asks for it.</summary>
    public SceneObject? timerAnchor;

    public Button? buttonPause;
    public Button? buttonSpeedUp;
    public Button? buttonSlowDown;
    public Button? buttonWave;

    /// <summary>The fill on the wave button: the share of the early-call bonus still to be had.</summary>
    public Sprite? spriteWaveCooldown;

    // -1 draws every label on the first frame of a level.
    private int gold = -1;
    private int health = -1;
    private int spawnedWaves = -1;
    private int totalWaves = -1;
    private int survivalTimeLeft = -1;
    private bool isWaveButtonShown;
    private bool isWaveButtonHidden;
    private bool isWaveButtonInitialized;
    private WaveController? waveControllerRef;

    private readonly Action hideForOtherScreen;

    private readonly TutorialStepAside tutorialStepAside;

    public UIHudPanel()
    {
        hideForOtherScreen = hidePanel;
        tutorialStepAside = new TutorialStepAside(this);
    }

    public override UIPanelType PanelType => UIPanelType.UIHudPanel;

    /// <summary>The button that calls the next wave early is kept hidden (the tutorial hides it on the first waves).</summary>
    public bool IsWaveButtonHidden
    {
        get => isWaveButtonHidden;
        set
        {
            isWaveButtonHidden = value;
            buttonWave?.SceneObject.SetActive(!value && isWaveButtonShown);
        }
    }

    private WaveController? CurrentWaveController
    {
        get
        {
            if (waveControllerRef == null && GlobalManager.currentLevelController is { } controller)
                waveControllerRef = controller.waveController;
            return waveControllerRef;
        }
    }

    /// <summary>Shows the survival timer of the map's win rules.</summary>
    public void ShowTimer() => timerAnchor?.SetActive(true);

    public SceneObject? FindUIElement(UIElementTypes element, UIElementQuery query) => element switch
    {
        UIElementTypes.WaveButton => buttonWave?.SceneObject,
        UIElementTypes.SpeedUpButton => buttonSpeedUp?.SceneObject,
        UIElementTypes.SlowDownButton => buttonSlowDown?.SceneObject,
        UIElementTypes.PauseButton => buttonPause?.SceneObject,
        _ => null,
    };

    protected override void OnCreate()
    {
        base.OnCreate();
        EventListener.OnClick(buttonPause, EventListener.Types.PauseButton, OnPause);
        EventListener.OnClick(buttonSpeedUp, EventListener.Types.SpeedUpButton, OnSpeedUp);
        EventListener.OnClick(buttonSlowDown, EventListener.Types.SlowDownButton, OnSlowDown);
        EventListener.OnClick(buttonWave, EventListener.Types.WaveButton, OnWave);
        // A level-end screen takes the whole view; the HUD steps aside without a depth pass.
        UIScorePanel.OnShowPanel += hideForOtherScreen;
        tutorialStepAside.Watch();
        timerAnchor?.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        UIScorePanel.OnShowPanel -= hideForOtherScreen;
        tutorialStepAside.Stop();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (GlobalManager.currentLevelController is not { } controller)
            return;
        ShowGold(controller.gold);
        ShowHealth(controller.Health);
        if (CurrentWaveController is { } waves)
        {
            ShowWaves(waves.WavesSpawned, waves.TotalWavesCount);
            if (!isWaveButtonHidden)
                UpdateWaveButton(waves);
        }
        if (timerAnchor is { ActiveSelf: true } && controller.winController is { } rules)
            ShowTimeLeft((int)rules.survivalTimer);
    }
}
