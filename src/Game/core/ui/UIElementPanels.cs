namespace Game;

/// <summary>The panel that holds each interface element; elements without a panel have none.</summary>
internal static class UIElementPanels
{
    private static readonly UIPanelType?[] panels =
    [
        UIPanelType.UIBuildingPanel,      // BuildButton
        UIPanelType.UIBuildingPanel,      // SellButton
        UIPanelType.UIBuildingPanel,      // SealButton
        UIPanelType.UIHudPanel,           // WaveButton
        UIPanelType.UISkillsPanel,        // SkillButton
        UIPanelType.UIWinPanel,           // WinScreenContinueButton
        UIPanelType.UIHudPanel,           // SpeedUpButton
        UIPanelType.UIHudPanel,           // SlowDownButton
        UIPanelType.UIUpgradeSkillPanel,  // SkillUpgradesButton
        null,                             // UpgradeButton
        UIPanelType.UIHudPanel,           // PauseButton
        UIPanelType.UIPausePanel,         // PauseScreenInfoButton
        UIPanelType.UIUpgradeTowerPanel,  // TowerUpgradesButton
        UIPanelType.UIWinPanel,           // WinScreenRestartButton
        UIPanelType.UIWinPanel,           // WinScreenUpgradesButton
        UIPanelType.UIWinPanel,           // WinScreenQuitButton
        null,                             // BuyGoldButton
        null,                             // BuyGemsButton
        UIPanelType.UIUpgradeSkillPanel,  // UpgradeSkillBackButton
        UIPanelType.UIUpgradeSkillPanel,  // UpgradeSkillSwitchButton
        UIPanelType.UIUpgradeSkillPanel,  // UpgradeSkillResetButton
        UIPanelType.UIUpgradeSkillPanel,  // UpgradeSkillBuyButton
        UIPanelType.UIUpgradeSkillPanel,  // UpgradeSkillUpgradeButton
        UIPanelType.UIUpgradeTowerPanel,  // UpgradeTowerBackButton
        UIPanelType.UIUpgradeTowerPanel,  // UpgradeTowerSwitchButton
        UIPanelType.UIUpgradeTowerPanel,  // UpgradeTowerResetButton
        UIPanelType.UIUpgradeTowerPanel,  // UpgradeTowerBuyButton
        UIPanelType.UIUpgradeTowerPanel,  // UpgradeTowerUpgradeButton
        UIPanelType.UIHelpMobPanel,       // HelpMobBackButton
        UIPanelType.UIHelpMobPanel,       // HelpMobSwitchButton
        UIPanelType.UIHelpMobPanel,       // HelpMobRegionButton
        UIPanelType.UIHelpMobPanel,       // HelpMobInfoButton
        UIPanelType.UIHelpMobPanel,       // HelpMobLeftPageButton
        UIPanelType.UIHelpMobPanel,       // HelpMobRightPageButton
        UIPanelType.UIHelpTowerPanel,     // HelpTowerBackButton
        UIPanelType.UIHelpTowerPanel,     // HelpTowerSwitchButton
        UIPanelType.UIHelpTowerPanel,     // HelpTowerTabButton
        UIPanelType.UIHelpTowerPanel,     // HelpTowerInfoButton
        UIPanelType.UIPausePanel,         // PauseScreenCloseButton
        UIPanelType.UIPausePanel,         // PauseScreenRestartButton
        UIPanelType.UIPausePanel,         // PauseScreenQuitButton
        null,                             // BuyHealthButton
        UIPanelType.UIPausePanel,         // PauseScreenUpgradeButton
    ];

    /// <summary>The element's panel type; null for elements without a panel and for values outside the enumeration.</summary>
    public static UIPanelType? PanelOf(UIElementTypes element)
    {
        var index = (int)element;
        return index >= 0 && index < panels.Length ? panels[index] : null;
    }
}
