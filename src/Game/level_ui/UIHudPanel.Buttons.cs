namespace Game;

public sealed partial class UIHudPanel
{
    // While one of these is shown the HUD's buttons do nothing; tested in this order.
    private static readonly UIPanelType[] blockingOverlays =
        [UIPanelType.UIPausePanel, UIPanelType.UIBuyGemsPanel, UIPanelType.UIBuyLifePanel, UIPanelType.UILoadingPanel];

    private static readonly UIPanelType[] blockingScreens =
    [
        UIPanelType.UIWinPanel, UIPanelType.UILosePanel, UIPanelType.UIUpgradeSkillPanel, UIPanelType.UIUpgradeTowerPanel,
        UIPanelType.UIHelpMobPanel, UIPanelType.UIHelpTowerPanel, UIPanelType.UIGemsShopPanel,
    ];

    /// <summary>A pause, shop, loading, level-end, upgrade or help screen, a mob tip or the tutorial's backdrop is shown.</summary>
    public bool IsBlockedByPanels =>
        IsAnyShown(blockingOverlays) || IsTutorialBackdropShown || (UIManager.IsShown(UIPanelType.UITooltipPanel) && UITooltipPanel.IsDialogShown) || IsAnyShown(blockingScreens);

    private static bool IsTutorialBackdropShown =>
        UIManager.HasPanel(UIPanelType.UITutorialPanel) && UIManager.GetPanel<UITutorialPanel>() is { IsBlockScreenShown: true };

    public void OnPause()
    {
        if (!IsBlockedByPanels)
            ShowPausePanel();
    }

    public void OnSpeedUp()
    {
        if (IsBlockedByPanels)
            return;
        GameManager.AccelerateGame(true);
        buttonSpeedUp?.SceneObject.SetActive(false);
        buttonSlowDown?.SceneObject.SetActive(true);
    }

    public void OnSlowDown()
    {
        if (IsBlockedByPanels)
            return;
        GameManager.AccelerateGame(false);
        buttonSpeedUp?.SceneObject.SetActive(true);
        buttonSlowDown?.SceneObject.SetActive(false);
    }

    public void OnWave()
    {
        if (IsBlockedByPanels || CurrentWaveController is not { } waves || GlobalManager.currentLevelController is not { } controller)
            return;
        controller.gold += Math.Max(0, waves.SummonNextWave());
    }

    /// <summary>Switching away from the game opens the pause as the button does.</summary>
    protected override void OnApplicationPause(bool isPaused)
    {
        if (isPaused && !IsBlockedByPanels)
            ShowPausePanel();
    }

    // The pause panel stops the game and takes the HUD away while it is open.
    private static void ShowPausePanel() => UIManager.GetPanel(UIPanelType.UIPausePanel)?.ShowAboveAll();

    private static bool IsAnyShown(UIPanelType[] types)
    {
        foreach (var type in types)
        {
            if (UIManager.IsShown(type))
                return true;
        }
        return false;
    }
}
