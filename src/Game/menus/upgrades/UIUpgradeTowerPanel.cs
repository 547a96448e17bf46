using Engine;

namespace Game;

/// <summary>The tower upgrade screen, the entry point of the two: a column per tower upgrade line; Switch leads to the skill screen.</summary>
public sealed class UIUpgradeTowerPanel : UIUpgradePanel
{
    public override UIPanelType PanelType => UIPanelType.UIUpgradeTowerPanel;

    public override void UpdateResetButton() => SetResetEnabled(profile is { HasTowerUpgrades: true });

    public override void OnSwitch() => SwitchTo(UIPanelType.UIUpgradeSkillPanel);

    /// <summary>Refunds every owned tower upgrade; there is no confirmation step.</summary>
    public override void OnReset()
    {
        if (ProfileManager.CurrentProfile is not { } current)
            return;
        current.ResetTowerUpgrades();
        GenerateLists();
        RefreshLists();
        SetResetEnabled(false);
    }

    public UITowerUpgradeList? GetList(TowerUpgradeTypes aLine) =>
        Array.Find(upgradesLists, list => list is UITowerUpgradeList column && column.upgradeType == aLine) as UITowerUpgradeList;

    /// <summary>
    /// The tutorial's element "SkillUpgradesButton" is routed to this screen but stands for the skill screen's
    /// switch button, so it is asked there.
    /// </summary>
    public override SceneObject? FindUIElement(UIElementTypes element, UIElementQuery query) => element switch
    {
        UIElementTypes.UpgradeTowerBackButton => buttonBack?.SceneObject,
        UIElementTypes.UpgradeTowerSwitchButton or UIElementTypes.TowerUpgradesButton => buttonSwitch?.SceneObject,
        UIElementTypes.UpgradeTowerResetButton => buttonReset?.SceneObject,
        UIElementTypes.UpgradeTowerBuyButton => upgradeInfo?.buttonUpgrade?.SceneObject,
        UIElementTypes.UpgradeTowerUpgradeButton => GetList(query.UpgradeLine)?.GetUpgradeButton(query.PackLevel)?.sceneObject,
        UIElementTypes.SkillUpgradesButton =>
            (UIManager.GetPanel(UIPanelType.UIUpgradeSkillPanel) as IUIElementOwner)?.FindUIElement(element, query),
        _ => null,
    };
}
