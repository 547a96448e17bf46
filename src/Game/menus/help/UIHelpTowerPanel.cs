using Engine;

namespace Game;

/// <summary>
/// The tower encyclopedia: one tab per tower family with its tree of towers, the ones the profile has with their
/// icon and description on a tap, the others as wireframes. Reached by the mob encyclopedia's Switch; its own Switch
/// goes back there, and Back returns to whoever opened the mob encyclopedia.
/// </summary>
public sealed class UIHelpTowerPanel : UIHelpPanel, IUIElementOwner
{
    public UITowerInfo? towerInfo;
    public UITowersTree? arrowTowers;
    public UITowersTree? cannonTowers;
    public UITowersTree? mageTowers;

    public Button? buttonArrow;
    public Button? buttonCannon;
    public Button? buttonMage;

    public override UIPanelType PanelType => UIPanelType.UIHelpTowerPanel;

    protected override UIDescriptionBox? InfoPane => towerInfo;

    protected override UIPanelType OtherEncyclopedia => UIPanelType.UIHelpMobPanel;

    public void OnArrowTowers() => ShowTree(arrowTowers);

    public void OnCannonTowers() => ShowTree(cannonTowers);

    public void OnMageTowers() => ShowTree(mageTowers);

    public SceneObject? FindUIElement(UIElementTypes element, UIElementQuery query) => element switch
    {
        UIElementTypes.HelpTowerBackButton => buttonBack?.SceneObject,
        UIElementTypes.HelpTowerSwitchButton => buttonSwitch?.SceneObject,
        UIElementTypes.HelpTowerTabButton => TabButton(query.UpgradeLine)?.SceneObject,
        UIElementTypes.HelpTowerInfoButton => Tree(query.UpgradeLine)?.GetButton(query.Tower)?.sceneObject,
        _ => null,
    };

    protected override void OnCreate()
    {
        base.OnCreate();
        EventListener.OnClick(buttonBack, EventListener.Types.HelpTowerBackButton, OnEscape);
        EventListener.OnClick(buttonSwitch, EventListener.Types.HelpTowerSwitchButton, OnSwitch);
        EventListener.OnClick(buttonArrow, EventListener.Types.HelpTowerArrowButton, OnArrowTowers);
        EventListener.OnClick(buttonCannon, EventListener.Types.HelpTowerCannonButton, OnCannonTowers);
        EventListener.OnClick(buttonMage, EventListener.Types.HelpTowerMageButton, OnMageTowers);
    }

    private void ShowTree(UITowersTree? shown)
    {
        foreach (var tree in new[] { arrowTowers, cannonTowers, mageTowers })
            UIExtensions.SetActive(tree, tree == shown);
    }

    private UITowersTree? Tree(TowerUpgradeTypes line) => line switch
    {
        TowerUpgradeTypes.ArrowTower => arrowTowers,
        TowerUpgradeTypes.CannonTower => cannonTowers,
        TowerUpgradeTypes.MageTower => mageTowers,
        _ => null,
    };

    private Button? TabButton(TowerUpgradeTypes line) => line switch
    {
        TowerUpgradeTypes.ArrowTower => buttonArrow,
        TowerUpgradeTypes.CannonTower => buttonCannon,
        TowerUpgradeTypes.MageTower => buttonMage,
        _ => null,
    };
}
