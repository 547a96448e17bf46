using Engine;

namespace Game;

/// <summary>A mob of the encyclopedia's page: a met mob shows its icon and fills the info pane on a tap; an unmet one is a wireframe and takes no taps.</summary>
public sealed class UIHelpMobButton : UIHelpEntryButton<UIHelpMobButton>
{
    public Sprite? mobIcon;

    private UIHelpMobPanel? cachedPanelManager;
    private MobTypes mobType;

    public MobTypes MobType => mobType;

    protected override Sprite? Icon => mobIcon;

    protected override string EntryName => mobType.ToString();

    protected override bool IsKnown => ProfileManager.CurrentProfile?.HasMobType(mobType) ?? false;

    protected override bool IsFirstEntry => mobType == MobTypes.Monster_Normal_M;

    private UIHelpMobPanel? PanelManager => cachedPanelManager.IsAlive() ? cachedPanelManager : (cachedPanelManager = UIManager.GetPanel<UIHelpMobPanel>());

    public void Init(MobTypes aMobType)
    {
        mobType = aMobType;
        if (LastPressed != null && PanelManager?.mobInfo != null)
            SetActiveState(mobType == PanelManager.mobInfo.LastShownMobType);
        Refresh();
    }

    protected override void ShowInfo() => PanelManager?.mobInfo?.Show(mobType);

    protected override void HideInfo() => PanelManager?.mobInfo?.Hide();

    protected override void OnCreate()
    {
        base.OnCreate();
        EventListener.Get(sceneObject, EventListener.Types.HelpMobInfoButton);
    }
}
