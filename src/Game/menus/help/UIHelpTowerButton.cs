using Engine;

namespace Game;

/// <summary>A tower of the encyclopedia's tree: one the profile has shows its icon and fills the info pane on a tap; the others are wireframes and take no taps.</summary>
public sealed class UIHelpTowerButton : UIHelpEntryButton<UIHelpTowerButton>
{
    public Sprite? towerIcon;
    public TowerTypes towerType;

    private readonly Action<Profile?> onProfileChanged;
    private UIHelpTowerPanel? cachedTowerPanel;

    public UIHelpTowerButton() => onProfileChanged = _ => Refresh();

    protected override Sprite? Icon => towerIcon;

    protected override string EntryName => towerType.ToString();

    protected override bool IsKnown => ProfileManager.CurrentProfile?.HasTower(towerType) ?? false;

    protected override bool IsFirstEntry => towerType == TowerTypes.none;

    private UIHelpTowerPanel? TowerPanel => cachedTowerPanel.IsAlive() ? cachedTowerPanel : (cachedTowerPanel = UIManager.GetPanel<UIHelpTowerPanel>());

    protected override void ShowInfo() => TowerPanel?.towerInfo?.Show(towerType);

    protected override void HideInfo() => TowerPanel?.towerInfo?.Hide();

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
}
