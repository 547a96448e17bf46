using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The ring menu over a tapped level object: tower buttons over a site, upgrades and a sale over a tower,
/// one button over a sealing or a resource field. It opens a short moment after the press (a finger that
/// slides away first opens nothing), grows out of the object and takes a choice by tap-and-tap or by
/// holding the finger and lifting it over a button.
/// </summary>
public sealed partial class UIBuildingPanel : UIBasePanel, IUIElementOwner
{
    public enum Mode
    {
        HoldAndRelease = 0,
        SinglePress = 1,
    }

    private const float HudFadedAlpha = 0.3f;
    private const float HudFadeSpeed = 2f;

    private static Mode mode = Mode.SinglePress;
    private static BaseTower? lastBuiltTower;
    private static ConstructionSite? lastFreedConstructionSite;

    public UIBuildingInfo? buildingInfo;
    public Sprite? overlay;
    public Panel? overlayPanel;
    public float minZoomSize = 0.25f;
    public float zoomingTime = 0.15f;
    public float buttonsCircleStartAngle;
    public float buttonsCircleRadiusOffset;
    public float buttonsCircleSpread;
    public float buttonsUpdateInterval = 0.5f;
    public float delayBeforeShown = 0.25f;
    public float stopDelayDistance = 0.015f;
    public Transform? touchMarker;
    public float buttonRadius = 128f;

    /// <summary>Margins kept free at the screen edges: x left, y top, z right, w bottom.</summary>
    public Vector4 screenPadding;

    /// <summary>The info box's size in interface units; it is placed beside the ring, where it covers no button.</summary>
    public Vector2 infoBoxSize;

    private readonly Action onTutorialShown;
    private float buttonsCircleRadius = 300f;
    private InteractiveObject? currentInteractiveObject;
    private BaseTower? currentTower;
    private SceneObject? hoveredObject;
    private bool isDelayBegin;
    private bool isOverlayShown;
    private bool isZoomingIn;
    private bool isZoomingOut;
    private bool isZoomed;
    private float startDelayTime;
    private UIBasePanel? watchedTutorialPanel;

    public UIBuildingPanel() => onTutorialShown = Hide;

    public static bool IsHoldAndReleaseMode => mode == Mode.HoldAndRelease;

    public static bool IsSinglePressMode => mode == Mode.SinglePress;

    /// <summary>The tower built or upgraded last; none once it is gone.</summary>
    public static BaseTower? LastBuiltTower
    {
        get => lastBuiltTower.IsAlive() ? lastBuiltTower : null;
        internal set => lastBuiltTower = value;
    }

    /// <summary>The site the last sale freed; none once it is gone.</summary>
    public static ConstructionSite? LastFreedConstructionSite
    {
        get => lastFreedConstructionSite.IsAlive() ? lastFreedConstructionSite : null;
        set => lastFreedConstructionSite = value;
    }

    public override UIPanelType PanelType => UIPanelType.UIBuildingPanel;

    public override int MaxDepth => base.MaxDepth + 2;

    public InteractiveObject? CurrentInteractiveObject => currentInteractiveObject.IsAlive() ? currentInteractiveObject : null;

    public BaseTower? CurrentTower => currentTower.IsAlive() ? currentTower : null;

    /// <summary>Whether the menu has grown to full size.</summary>
    public bool IsZoomed => isZoomed;

    /// <summary>Asks the menu to open over the object after the press delay.</summary>
    public static void Show(InteractiveObject? anInteractiveObject) => UIManager.GetPanel<UIBuildingPanel>()?.ShowOverlay(anInteractiveObject);

    /// <summary>Closes the menu; with <paramref name="notifyHoveredObject"/> the button under the finger acts first.</summary>
    public static void Hide(bool notifyHoveredObject) => UIManager.GetPanel<UIBuildingPanel>()?.HideOverlay(notifyHoveredObject);

    internal static void ResetState()
    {
        mode = Mode.SinglePress;
        lastBuiltTower = null;
        lastFreedConstructionSite = null;
    }

    public override void SetDepth(int depth)
    {
        base.SetDepth(depth);
        if (overlayPanel != null)
            overlayPanel.Depth = depth + 1;
        if (buildingInfo?.panel != null)
            buildingInfo.panel.Depth = depth + 2;
    }

    public void ShowInfo(TowerTypes aTowerType) => buildingInfo?.Show(aTowerType);

    public void ShowInfo(string text) => buildingInfo?.Show(text);

    /// <summary>Back to the resting content: a tower's own description, or nothing over a site.</summary>
    public void HideInfo()
    {
        buildingInfo?.Hide();
        if (CurrentTower is { } tower)
            ShowInfo(tower.towerType);
    }

    /// <summary>Bound to the menu's background: a tap beside the buttons closes it.</summary>
    public void OnBackground() => Hide(false);

    /// <summary>
    /// The panel's own hide: every button back into the pool and the mode back to single press. A menu still
    /// open (a tutorial took the screen, the tower froze) is closed first, without waiting for the zoom.
    /// </summary>
    public override void Hide()
    {
        if (isOverlayShown)
            HideOverlay(false);
        isZoomingOut = false;
        isZoomed = false;
        base.Hide();
        TouchController.IsBuildingMenuShown = false;
        HideInfo();
        ReturnAllButtons();
        UIExtensions.SetActive(overlayPanel, false);
        UIExtensions.SetActive(touchMarker, false);
        mode = Mode.SinglePress;
        isDelayBegin = false;
    }

    public override void OnCurrentProfileChanged(Profile? aProfile) => HideOverlay(false);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (overlay != null)
            buttonsCircleRadius = overlay.Width * 0.5f;
        if (overlayPanel != null)
            overlayPanel.Transform.LocalScale = new Vector3(minZoomSize);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        buildingInfo?.Hide();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        watchedTutorialPanel?.onShowPanel.Remove(onTutorialShown);
    }

    protected override void OnFrame()
    {
        if (IsShown && CurrentTower is { IsFrozen: true })
            Hide();
        if (isDelayBegin)
            StepOpeningDelay();
        TrackHover();
        UpdateTouchMarker();
        var step = Time.unscaledDeltaTime / zoomingTime;
        if (isZoomingIn)
            StepZoomIn(step);
        if (isZoomingOut)
            StepZoomOut(step);
    }

    private void ShowOverlay(InteractiveObject? anInteractiveObject)
    {
        if (IsShown || isDelayBegin || anInteractiveObject == null)
            return;
        currentInteractiveObject = anInteractiveObject;
        currentTower = anInteractiveObject as BaseTower;
        startDelayTime = Time.realtimeSinceStartup;
        touchDownPosition = Input.State.MousePosition;
        isDelayBegin = true;
        ShowAboveAll();
        TouchController.IsBuildingMenuShown = true;
        mode = Mode.SinglePress;
    }

    private void StepOpeningDelay()
    {
        var travel = Input.State.MousePosition - touchDownPosition;
        var normalised = new Vector2(travel.X / Screen.width, travel.Y / Screen.height);
        if (normalised.LengthSquared() > stopDelayDistance * stopDelayDistance)
        {
            isDelayBegin = false;
            startDelayTime = 0f;
            HideOverlay(false);
        }
        if (isDelayBegin && Time.realtimeSinceStartup > startDelayTime + delayBeforeShown)
        {
            isDelayBegin = false;
            startDelayTime = 0f;
            BuildMenu();
        }
    }

    private void BuildMenu()
    {
        var target = CurrentInteractiveObject;
        if (target == null || !IsShown || isOverlayShown)
            return;
        isOverlayShown = true;
        PlaceOverlay(target.transform.Position);
        switch (target.ConstructionType)
        {
            case ConstructionTypes.ConstructionSite:
                ShowTowerMarker(target);
                ShowTowerButtons(null);
                break;
            case ConstructionTypes.ResourceField when target is ResourceField field:
                ShowButton(buttonsCircleStartAngle)?.Init(field);
                break;
            case ConstructionTypes.Tower when target is BaseTower tower:
                ShowTowerMarker(target);
                ShowCurrentRadius(tower);
                ShowTowerButtons(tower);
                break;
            case ConstructionTypes.Sealing when target is Sealing sealing:
                ShowButton(buttonsCircleStartAngle)?.Init(sealing);
                break;
            default:
                return;
        }
        StartLockRefresh();
        isZoomingIn = true;
        isZoomingOut = false;
        UIExtensions.SetActive(overlayPanel, true);
        HideInfo();
        UpdateTouchMarker();
        UIManager.FadeHudElements(HudFadedAlpha, HudFadeSpeed);
        WatchTutorialPanel();
        GameEventManager.Notify(new PopupWindowEvent(PopupWindowEvent.WindowTypes.BuildingMenu, true));
    }

    private void HideOverlay(bool notify)
    {
        if (!isOverlayShown)
        {
            if (IsShown)
                Hide();
            return;
        }
        isDelayBegin = false;
        isOverlayShown = false;
        startDelayTime = 0f;
        StopLockRefresh();
        if (notify && hoveredObject.IsAlive())
            hoveredObject!.SendMessage(nameof(UIBuildingButton.OnTouchRelease));
        hoveredObject = null;
        isZoomingIn = false;
        currentInteractiveObject = null;
        currentTower = null;
        isZoomingOut = true;
        buildingInfo?.Hide();
        HideCurrentRadius();
        HideExtendedRadius();
        UIExtensions.SetActive(touchMarker, false);
        HideTowerMarker();
        UIManager.FadeHudElements(1f, HudFadeSpeed);
        GameEventManager.Notify(new PopupWindowEvent(PopupWindowEvent.WindowTypes.BuildingMenu, false));
    }

    private void StepZoomIn(float step)
    {
        if (overlayPanel == null)
        {
            FinishZoomIn();
            return;
        }
        var overlayTransform = overlayPanel.Transform;
        if (!UIExtensions.GetActive(overlayPanel))
        {
            overlayTransform.LocalScale = new Vector3(minZoomSize);
            UIExtensions.SetActive(overlayPanel, true);
        }
        var scale = overlayTransform.LocalScale.X + step;
        overlayTransform.LocalScale = new Vector3(Math.Min(scale, 1f));
        if (scale >= 1f)
            FinishZoomIn();
    }

    private void FinishZoomIn()
    {
        isZoomed = true;
        isZoomingIn = false;
        if (IsOneFingerPressed)
            mode = Mode.HoldAndRelease;
    }

    private void StepZoomOut(float step)
    {
        isZoomed = false;
        var scale = overlayPanel == null ? 0f : overlayPanel.Transform.LocalScale.X - step;
        if (overlayPanel != null)
            overlayPanel.Transform.LocalScale = new Vector3(Math.Max(scale, minZoomSize));
        if (scale >= minZoomSize)
            return;
        UIExtensions.SetActive(overlayPanel, false);
        isZoomingOut = false;
        Hide();
    }

    // A tutorial slideshow or widget takes the screen: the menu goes at once.
    private void WatchTutorialPanel()
    {
        if (watchedTutorialPanel.IsAlive() || !UIManager.HasPanel(UIPanelType.UITutorialPanel))
            return;
        watchedTutorialPanel = UIManager.GetPanel(UIPanelType.UITutorialPanel);
        watchedTutorialPanel?.onShowPanel.Add(onTutorialShown);
    }
}
