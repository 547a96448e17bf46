/*
 * Groups the panels of the main menu, a level and the loading pass, and makes, shows, hides or
 * fades them together. The group methods walk a list and hand each type to the single-panel calls,
 * so caching and showing make missing panels, while hiding passes over unregistered types. The HUD
 * methods name their panels directly instead.
 */
namespace Game;

public sealed partial class UIManager
{
    /// <summary>Panels that survive the pass through the loading scene.</summary>
    public static readonly IReadOnlyList<UIPanelType> LoadingPanels = [UIPanelType.UIFadingPanel, UIPanelType.UILoadingPanel];

    public static readonly IReadOnlyList<UIPanelType> MainMenuPanels =
    [
        UIPanelType.UIOptionsPanel,
        UIPanelType.UIMapPanel,
        UIPanelType.UILevelPanel,
        UIPanelType.UIUpgradeSkillPanel,
        UIPanelType.UIUpgradeTowerPanel,
        UIPanelType.UIHelpTowerPanel,
    ];

    /// <summary>
    /// Shares the skill upgrade, tower upgrade and tower help panels with MainMenuPanels, so hiding
    /// one group also hides these three when the other group showed them.
    /// </summary>
    public static readonly IReadOnlyList<UIPanelType> LevelPanels =
    [
        UIPanelType.UIMessageBoxPanel,
        UIPanelType.UIHudPanel,
        UIPanelType.UISkillsPanel,
        UIPanelType.UITooltipPanel,
        UIPanelType.UITutorialPanel,
        UIPanelType.UIPausePanel,
        UIPanelType.UIBuildingPanel,
        UIPanelType.UIHelpTowerPanel,
        UIPanelType.UIHelpMobPanel,
        UIPanelType.UIInfoPanel,
        UIPanelType.UILosePanel,
        UIPanelType.UIWinPanel,
        UIPanelType.UIUpgradeSkillPanel,
        UIPanelType.UIUpgradeTowerPanel,
    ];

    private static readonly IReadOnlyList<UIPanelType> MapPanelOnly = [UIPanelType.UIMapPanel];

    public static void CacheMainMenuPanels() => Cache(MainMenuPanels);

    public static void CacheLevelPanels() => Cache(LevelPanels);

    /// <summary>Shows every main-menu panel once, then leaves only the world map shown.</summary>
    public static void ShowMainMenuPanels()
    {
        Show(MainMenuPanels);
        Hide(MainMenuPanels, MapPanelOnly);
    }

    public static void HideMainMenuPanels() => Hide(MainMenuPanels);

    public static void ShowLevelPanels() => Show(LevelPanels);

    public static void HideLevelPanels() => Hide(LevelPanels);

    /// <summary>The bottom of the order becomes: info, HUD, skills, tooltip, tutorial.</summary>
    public static void ShowHudPanels()
    {
        // The HUD goes first because the later steps build on it: info, HUD, then info, HUD,
        // skills, and so on upward. Each target must already stand in its place when the next
        // panel is put against it.
        ShowBelowAll(UIPanelType.UIHudPanel);
        ShowBelow(UIPanelType.UIInfoPanel, UIPanelType.UIHudPanel);
        ShowAbove(UIPanelType.UISkillsPanel, UIPanelType.UIHudPanel);
        ShowAbove(UIPanelType.UITooltipPanel, UIPanelType.UISkillsPanel);
        ShowAbove(UIPanelType.UITutorialPanel, UIPanelType.UITooltipPanel);
    }

    /// <summary>Fades the HUD and the skills bar from where they stand to the alpha, at once and without hiding.</summary>
    public static void FadeHudElements(float targetAlpha, float speed)
    {
        var hud = GetPanel(UIPanelType.UIHudPanel) as UIFadingPanel;
        var skills = GetPanel(UIPanelType.UISkillsPanel) as UIFadingPanel;
        // Both panels fade or neither does, so one is not dimmed without the other.
        if (hud == null || skills == null)
            return;
        hud.StartFading(hud.Alpha, targetAlpha, speed, 0f, false);
        skills.StartFading(skills.Alpha, targetAlpha, speed, 0f, false);
    }

    private static void Cache(IReadOnlyList<UIPanelType> types)
    {
        // Tested once up front, since GetPanel looks for the manager on each call and would repeat
        // the missing-manager warning for each type.
        if (Existing == null)
            return;
        foreach (var type in types)
            GetPanel(type);
    }
}
