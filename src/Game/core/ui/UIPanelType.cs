namespace Game;

/// <summary>
/// The registered panels. A member's name is also the name of the panel's interface template and of
/// its panel class; the values are stored and must not change.
/// </summary>
public enum UIPanelType
{
    Default = 0,
    UIFadingPanel = 1,
    UIPreloaderPanel = 2,
    UISlotsPanel = 3,
    UIMessageBoxPanel = 4,
    UIMapPanel = 5,
    UILevelPanel = 6,
    UIOptionsPanel = 7,
    UIPausePanel = 8,
    UIWinPanel = 9,
    UILosePanel = 10,
    UIHelpTowerPanel = 11,
    UIHelpMobPanel = 12,
    UIUpgradeTowerPanel = 13,
    UIUpgradeSkillPanel = 14,
    UILoadingPanel = 15,
    UIHudPanel = 16,
    UIInfoPanel = 17,
    UIBuildingPanel = 18,
    UITooltipPanel = 19,
    UITutorialPanel = 20,
    UISkillsPanel = 21,
    UIBuyGemsPanel = 22,
    UIBuyLifePanel = 23,
    UIUpdatePanel = 24,
    UIWaitingPanel = 25,
    UIInboxMessagesPanel = 26,
    UIFbErrorPanel = 27,
    UIConnectingPanel = 28,
    UISuccessfullyConnectedPanel = 29,
    UIFailedToConnectPanel = 30,
    UIRequestSuccessfullPanel = 31,
    UIGemsShopPanel = 32,
    UIRateAppPanel = 33,
    UIEveryplayPanel = 34,
    UIOurAppsPanel = 35,
    UIAdPanel = 36,
    UICrossPromotionPanel = 37,
}
