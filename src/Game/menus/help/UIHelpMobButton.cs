using Engine;

namespace Game;

/// <summary>A mob of the encyclopedia's page: a met mob shows its icon and fills the info pane on a tap; an unmet one is a wireframe and takes no taps.</summary>
public sealed class UIHelpMobButton : CachedComponent
{
    private static UIHelpMobButton? lastPressed;

    public Sprite? mobIcon;
    public Sprite? highlight;

    private UIHelpMobPanel? cachedPanelManager;
    private MobTypes mobType;
    private bool isActive;
    private bool isAccessable;

    public MobTypes MobType => mobType;

    public bool IsLocked => !isAccessable;

    public bool IsSelected => isActive;

    /// <summary>The selected button; none once its panel is gone.</summary>
    public static UIHelpMobButton? LastPressed => lastPressed.IsAlive() ? lastPressed : null;

    private UIHelpMobPanel? PanelManager => cachedPanelManager.IsAlive() ? cachedPanelManager : (cachedPanelManager = UIManager.GetPanel<UIHelpMobPanel>());

    internal static void ResetState() => lastPressed = null;

    public void Init(MobTypes aMobType)
    {
        mobType = aMobType;
        if (LastPressed != null && PanelManager?.mobInfo != null)
            SetActiveState(mobType == PanelManager.mobInfo.LastShownMobType);
        Refresh();
    }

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
        PanelManager?.mobInfo?.Show(mobType);
        lastPressed = this;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        EventListener.Get(sceneObject, EventListener.Types.HelpMobInfoButton);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (mobType == MobTypes.Monster_Normal_M)
            OnClick();
    }

    // Re-enabling or reusing the selected button drops the selection and empties the pane.
    private void Refresh()
    {
        isAccessable = ProfileManager.CurrentProfile?.HasMobType(mobType) ?? false;
        var hitArea = sceneObject.GetComponent<HitArea>();
        if (hitArea != null)
            hitArea.Enabled = isAccessable;
        if (mobIcon != null)
            mobIcon.SpriteName = HelpIcons.Name(mobType.ToString(), isAccessable);
        if (lastPressed == this)
        {
            lastPressed = null;
            PanelManager?.mobInfo?.Hide();
            isActive = false;
        }
        UIExtensions.SetActive(highlight, isActive);
    }
}
