/*
 * Binds the shared upgrade screen to skills: whether a reset is offered, what it clears and where
 * Switch leads. FindUIElement goes through GetList to reach a single pack's button.
 */
using Engine;

namespace Game;

/// <summary>The skill upgrade screen: a column per skill; Switch leads back to the tower screen.</summary>
public sealed class UIUpgradeSkillPanel : UIUpgradePanel
{
    public override UIPanelType PanelType => UIPanelType.UIUpgradeSkillPanel;

    /// <summary>
    /// Without a profile the pattern fails and the reset button is disabled. UIUpgradeList.Refresh
    /// calls this, so it is evaluated again each time a column redraws.
    /// </summary>
    public override void UpdateResetButton() => SetResetEnabled(profile is { HasSkillUpgrades: true });

    public override void OnSwitch() => SwitchTo(UIPanelType.UIUpgradeTowerPanel);

    protected override void ResetOwnedUpgrades(Profile aProfile) => aProfile.ResetSkillUpgrades();

    /// <summary>
    /// Null when no column holds the skill; FindUIElement then answers null too.
    /// </summary>
    public UISkillUpgradeList? GetList(SkillTypes aSkill) =>
        Array.Find(upgradesLists, list => list is UISkillUpgradeList column && column.upgradeType == aSkill) as UISkillUpgradeList;

    /// <summary>"SkillUpgradesButton" is this screen's switch button, as "UpgradeSkillSwitchButton" is.</summary>
    public override SceneObject? FindUIElement(UIElementTypes element, UIElementQuery query) => element switch
    {
        UIElementTypes.UpgradeSkillBackButton => buttonBack?.SceneObject,
        UIElementTypes.UpgradeSkillSwitchButton or UIElementTypes.SkillUpgradesButton => buttonSwitch?.SceneObject,
        UIElementTypes.UpgradeSkillResetButton => buttonReset?.SceneObject,
        UIElementTypes.UpgradeSkillBuyButton => upgradeInfo?.buttonUpgrade?.SceneObject,
        UIElementTypes.UpgradeSkillUpgradeButton => GetList(query.Skill)?.GetUpgradeButton(query.PackLevel)?.sceneObject,
        _ => null,
    };
}
