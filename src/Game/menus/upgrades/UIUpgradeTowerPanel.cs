using Engine;

namespace Game;

/// <summary>The tower upgrade screen, the entry point of the two: a column per tower upgrade line; Switch leads to the skill screen.</summary>
public sealed class UIUpgradeTowerPanel : UIUpgradePanel
{
    public override UIPanelType PanelType => UIPanelType.UIUpgradeTowerPanel;

    public override void UpdateResetButton() => SetResetEnabled(profile is { HasTowerUpgrades: true });

    public override void OnSwitch() => SwitchTo(UIPanelType.UIUpgradeSkillPanel);

    protected override void ResetOwnedUpgrades(Profile aProfile) => aProfile.ResetTowerUpgrades();

    public UITowerUpgradeList? GetList(TowerUpgradeTypes aLine) =>
        Array.Find(upgradesLists, list => list is UITowerUpgradeList column && column.upgradeType == aLine) as UITowerUpgradeList;

    /// <summary>"TowerUpgradesButton" is this screen's switch button, as "UpgradeTowerSwitchButton" is.</summary>
    public override SceneObject? FindUIElement(UIElementTypes element, UIElementQuery query) => element switch
    {
        UIElementTypes.UpgradeTowerBackButton => buttonBack?.SceneObject,
        UIElementTypes.UpgradeTowerSwitchButton or UIElementTypes.TowerUpgradesButton => buttonSwitch?.SceneObject,
        UIElementTypes.UpgradeTowerResetButton => buttonReset?.SceneObject,
        UIElementTypes.UpgradeTowerBuyButton => upgradeInfo?.buttonUpgrade?.SceneObject,
        UIElementTypes.UpgradeTowerUpgradeButton => GetList(query.UpgradeLine)?.GetUpgradeButton(query.PackLevel)?.sceneObject,
        _ => null,
    };
}
