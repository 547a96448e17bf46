using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The level-won screen: the title and the run's stars grow in one after another, the two highlights behind the
/// share and continue buttons take turns, the particles run on real time, and continue leads to the next level.
/// </summary>
public class UIWinPanel : UIScorePanel, IUIElementOwner
{
    public Button? buttonContinue;
    public Button? buttonFacebook;
    public GridLayout? buttonsGrid;
    public UIWinAnimation? winAnimation;
    public ParticleSystem? panelParticle;
    public SceneObject? sharingMonolith;
    public Widget? sharingBackgroundHighlight;
    public Widget? nextLevelBackgroundHighlight;
    public float highlightAnimationWaitSeconds = 1f;

    private Vector3 gridPositionWithFacebookButton;
    private Vector3 gridPositionWithoutFacebookButton;
    private Routine? highlightRoutine;

    public UIWinPanel() => showSound = "level_won";

    public override UIPanelType PanelType => UIPanelType.UIWinPanel;

    public int LifePoints => healthAtEndOfLevel;

    public int StarNumber => starsAtEndOfLevel;

    public int GemsBonus => winAnimation?.gemsBonus ?? 0;

    public override int MaxDepth => winAnimation?.Depth ?? Depth;

    /// <summary>Takes what the level ended with; a level without sharing leaves the share button out and centres the row.</summary>
    public void Init(int aLifePoints, int aStarNumber, int aGemsBonus)
    {
        healthAtEndOfLevel = aLifePoints;
        starsAtEndOfLevel = aStarNumber;
        if (GameManager.LastLoadedLevelInfo is { } level && buttonsGrid != null)
        {
            var withShare = level.HasFacebookButton;
            buttonFacebook?.SceneObject.SetActive(withShare);
            buttonsGrid.Transform.LocalPosition = withShare ? gridPositionWithFacebookButton : gridPositionWithoutFacebookButton;
        }
        buttonsGrid?.Reposition();
        winAnimation?.Init(aLifePoints, aStarNumber, aGemsBonus);
    }

    public override void PlayAnimation() => winAnimation?.Show();

    public override void SetDepth(int depth)
    {
        base.SetDepth(depth);
        winAnimation?.SetDepth(depth + 1);
    }

    /// <summary>
    /// The next level through the loading screen, once a recording under way is stopped and shared; after the
    /// catalogue's last level the flow opens the map at once.
    /// </summary>
    public void OnContinue()
    {
        HideSharing();
        var last = GameManager.LastLoadedLevelInfo;
        if (last != null && RegionManager.GetNextLevelInfo(last) != last)
            UIEveryplayPanel.AfterRecordingStopped(LoadNextLevel, VideoMetaData());
        else
            LoadNextLevel();
    }

    private static void LoadNextLevel() => GameManager.LoadNextLevel(showLoadingProgress: true);

    public override void OnMap()
    {
        HideSharing();
        base.OnMap();
    }

    public override void OnRestart()
    {
        HideSharing();
        base.OnRestart();
    }

    public SceneObject? FindUIElement(UIElementTypes element, UIElementQuery query) => element switch
    {
        UIElementTypes.WinScreenContinueButton => buttonContinue?.SceneObject,
        UIElementTypes.WinScreenRestartButton => buttonRestart?.SceneObject,
        UIElementTypes.WinScreenUpgradesButton => buttonUpgrades?.SceneObject,
        UIElementTypes.WinScreenQuitButton => buttonMap?.SceneObject,
        _ => null,
    };

    protected override void ButtonsInit()
    {
        base.ButtonsInit();
        EventListener.OnClick(buttonMap, EventListener.Types.WinScreenQuit, OnMap);
        EventListener.OnClick(buttonRestart, EventListener.Types.WinScreenRestart, OnRestart);
        EventListener.OnClick(buttonUpgrades, EventListener.Types.WinScreenUpgrades, OnUpgrade);
        EventListener.OnClick(buttonContinue, EventListener.Types.WinScreenContinue, OnContinue);
        // Sharing to a social network has no client on this desktop yet.
        if (buttonFacebook != null)
            buttonFacebook.IsEnabled = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (buttonsGrid == null)
            return;
        gridPositionWithFacebookButton = buttonsGrid.Transform.LocalPosition;
        gridPositionWithoutFacebookButton = gridPositionWithFacebookButton + new Vector3(buttonsGrid.CellWidth * 0.5f, 0f, 0f);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        buttonsGrid?.Reposition();
        panelParticle?.Simulate(Time.unscaledDeltaTime, withChildren: true, restart: true);
        sharingMonolith?.SetActive(true);
        highlightRoutine = StartRoutine(SwitchHighlights(highlightAnimationWaitSeconds));
    }

    // The particles run at real speed whatever the game's time scale.
    protected override void OnFrame() => panelParticle?.Simulate(Time.unscaledDeltaTime, withChildren: true, restart: false);

    protected override void OnDisable()
    {
        base.OnDisable();
        StopRoutine(highlightRoutine);
        highlightRoutine = null;
    }

    private void HideSharing() => sharingMonolith?.SetActive(false);

    // The highlight follows game time, so it stands still while the game is paused.
    private IEnumerator SwitchHighlights(float waitSeconds)
    {
        while (true)
        {
            if (sharingBackgroundHighlight is { Enabled: true })
            {
                sharingBackgroundHighlight.Enabled = false;
                SetEnabled(nextLevelBackgroundHighlight, true);
            }
            else if (nextLevelBackgroundHighlight is { Enabled: true })
            {
                SetEnabled(sharingBackgroundHighlight, true);
                nextLevelBackgroundHighlight.Enabled = false;
            }
            yield return new WaitForGameTime(waitSeconds);
        }
    }

    private static void SetEnabled(Widget? widget, bool enabled)
    {
        if (widget != null)
            widget.Enabled = enabled;
    }
}
