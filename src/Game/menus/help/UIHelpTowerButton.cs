using Engine;

namespace Game;

/// <summary>A tower of the encyclopedia's tree: one the profile has shows its icon and fills the info pane on a tap; the others are wireframes and take no taps.</summary>
public sealed class UIHelpTowerButton : CachedComponent
{
    private static UIHelpTowerButton? lastPressed;

    public Sprite? towerIcon;
    public Sprite? highlight;
    public TowerTypes towerType;

    private readonly Action<Profile?> onProfileChanged;
    private UIHelpTowerPanel? cachedTowerPanel;
    private bool isActive;
    private bool isAccessable;

    public UIHelpTowerButton() => onProfileChanged = _ => Refresh();

    public bool IsLocked => !isAccessable;

    public bool IsSelected => isActive;

    /// <summary>The selected button; none once its panel is gone.</summary>
    public static UIHelpTowerButton? LastPressed => lastPressed.IsAlive() ? lastPressed : null;

    private UIHelpTowerPanel? TowerPanel => cachedTowerPanel.IsAlive() ? cachedTowerPanel : (cachedTowerPanel = UIManager.GetPanel<UIHelpTowerPanel>());

    internal static void ResetState() => lastPressed = null;

    public void SetActiveState(bool state)
    {
        isActive = state;
        UIExtensions.SetActive(highlight, state);
    }

    public void OnClick()
    {
        if (isActive || !isAccessable)
            return;
        LastPressed?.SetActiveState(false);
        SetActiveState(true);
        TowerPanel?.towerInfo?.Show(towerType);
        lastPressed = this;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        EventListener.Get(sceneObject, EventListener.Types.HelpTowerInfoButton);
        ProfileManager.OnCurrentProfileChanged.AddListener(onProfileChanged);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        ProfileManager.OnCurrentProfileChanged.RemoveListener(onProfileChanged);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (towerType == TowerTypes.none)
            OnClick();
    }

    // Showing the panel or the tab again drops the selection and empties the pane.
    private void Refresh()
    {
        isAccessable = ProfileManager.CurrentProfile?.HasTower(towerType) ?? false;
        var hitArea = sceneObject.GetComponent<HitArea>();
        if (hitArea != null)
            hitArea.Enabled = isAccessable;
        if (towerIcon != null)
            towerIcon.SpriteName = HelpIcons.Name(towerType.ToString(), isAccessable);
        if (lastPressed == this)
        {
            lastPressed = null;
            TowerPanel?.towerInfo?.Hide();
            isActive = false;
        }
        UIExtensions.SetActive(highlight, isActive);
    }
}
