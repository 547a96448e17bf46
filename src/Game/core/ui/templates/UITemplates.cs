/*
 * Connects the name of each interface template to the method that builds its object tree, so that
 * a template can be looked up by a path instead of by its class. One static table of name and
 * builder pairs is the only state, and both public members work from it. Register walks the table
 * and hands each builder to ObjectTemplates under a full path, while Names gives the bare names
 * without that path and needs no earlier call to Register. A new template takes part in both once
 * it has a pair in the table.
 */
using Engine;

namespace Game;

/// <summary>Registers the interface framework's templates under "Templates/UI/&lt;name&gt;"; the program calls this once at start-up.</summary>
public static class UITemplates
{
    /// <summary>
    /// The names come from nameof or from constants, so the compiler catches a reference to a
    /// removed member, and renaming an enumeration member also changes the path its template is
    /// registered under. For example, nameof(UIPanelType.UIWaitingPanel) gives "UIWaitingPanel",
    /// which WaitingPanelTemplate also uses to name its root object. The second half of a pair is a
    /// method group without parentheses: filling the table creates delegates and builds no scene
    /// objects. A name is the last part of the registered path, so keep it unique here; nothing in
    /// the table checks for duplicates.
    /// </summary>
    private static readonly (string Name, Func<SceneObject> Build)[] builders =
    [
        (UIManager.TEMPLATE_NAME, UIManagerTemplate.Build),
        (nameof(UIPanelType.UIFadingPanel), FadingPanelTemplate.Build),
        (nameof(UIPanelType.UIWaitingPanel), WaitingPanelTemplate.Build),
        (nameof(UIPanelType.UIMessageBoxPanel), MessageBoxTemplate.Build),
        (nameof(UIPanelType.UIUpdatePanel), UpdatePanelTemplate.Build),
        (nameof(UIPanelType.UISuccessfullyConnectedPanel), SuccessfullyConnectedTemplate.Build),
        (UIAttributeBox.ROW_TEMPLATE_NAME, AttributeLabelTemplate.Build),
        (nameof(UIPanelType.UIBuildingPanel), BuildingPanelTemplate.Build),
        (UIBuildingPanel.BUTTON_TEMPLATE_NAME, BuildingButtonTemplate.Build),
        (nameof(UIPanelType.UIHudPanel), HudPanelTemplate.Build),
        (nameof(UIPanelType.UIInfoPanel), InfoPanelTemplate.Build),
        (UIInfoPanel.MOB_HEALTH_BAR_TEMPLATE, HealthBarTemplate.BuildMob),
        (UIInfoPanel.RESOURCE_FIELD_HEALTH_BAR_TEMPLATE, HealthBarTemplate.BuildResourceField),
        (UIWaveIndicatorManager.WAVE_INDICATOR_TEMPLATE, WaveIndicatorTemplate.Build),
        (nameof(UIPanelType.UITooltipPanel), TooltipPanelTemplate.Build),
        (UITooltipPanel.MOB_TIP_BUTTON_TEMPLATE_NAME, MobTipButtonTemplate.Build),
        (UITooltipPanel.MOB_TIP_DIALOG_TEMPLATE_NAME, MobTipDialogTemplate.Build),
        (nameof(UIPanelType.UISkillsPanel), SkillsPanelTemplate.Build),
        (nameof(UIPanelType.UIPausePanel), PausePanelTemplate.Build),
        // The encyclopedias, the options and the rate-the-game dialog.
        (nameof(UIPanelType.UIHelpMobPanel), HelpMobPanelTemplate.Build),
        (UIHelpMobGrid.BUTTON_TEMPLATE_NAME, HelpMobPanelTemplate.BuildButton),
        (UIHelpMobGrid.MARKER_TEMPLATE_NAME, HelpMobPanelTemplate.BuildMarker),
        (nameof(UIPanelType.UIHelpTowerPanel), HelpTowerPanelTemplate.Build),
        (nameof(UIPanelType.UIOptionsPanel), OptionsPanelTemplate.Build),
        (nameof(UIPanelType.UIRateAppPanel), RateAppPanelTemplate.Build),
        (nameof(UIPanelType.UIUpgradeTowerPanel), UpgradePanelTemplate.BuildTower),
        (nameof(UIPanelType.UIUpgradeSkillPanel), UpgradePanelTemplate.BuildSkill),
        (TowerUpgradeLine.TemplateName, UpgradeButtonTemplate.BuildTower),
        (SkillUpgradeLine.TemplateName, UpgradeButtonTemplate.BuildSkill),
        (UIUpgradeInfo.LABEL_TEMPLATE_NAME, UpgradeLabelTemplate.Build),
        (nameof(UIPanelType.UIAdPanel), AdPanelTemplate.Build),
        (nameof(UIPanelType.UICrossPromotionPanel), CrossPromotionPanelTemplate.Build),
        (nameof(UIPanelType.UIOurAppsPanel), OurAppsPanelTemplate.Build),
        (CrossPromotionViewTemplate.TEMPLATE_NAME, CrossPromotionViewTemplate.Build),
        (nameof(UIPanelType.UIConnectingPanel), FacebookDialogTemplates.BuildConnecting),
        (nameof(UIPanelType.UIFailedToConnectPanel), FacebookDialogTemplates.BuildFailedToConnect),
        (nameof(UIPanelType.UIFbErrorPanel), FacebookDialogTemplates.BuildError),
        (nameof(UIPanelType.UIRequestSuccessfullPanel), FacebookDialogTemplates.BuildRequestSuccessfull),
        (nameof(UIPanelType.UIEveryplayPanel), EveryplayPanelTemplate.Build),
        (nameof(UIPanelType.UITutorialPanel), TutorialTemplates.BuildPanel),
        (nameof(TutorialPanelTypes.UITutorialDialog), TutorialTemplates.BuildDialog),
        (nameof(TutorialPanelTypes.UITutorialHint), TutorialTemplates.BuildHint),
        (nameof(UIHelperTypes.UITutorialPointer), TutorialTemplates.BuildPointer),
        // The flow's screens: start-up, loading and level end.
        (nameof(UIPanelType.UIWinPanel), WinPanelTemplate.Build),
        (nameof(UIPanelType.UILosePanel), LosePanelTemplate.Build),
        (nameof(UIPanelType.UIPreloaderPanel), PreloaderPanelTemplate.Build),
        (nameof(UIPanelType.UILoadingPanel), LoadingPanelTemplate.Build),
        (nameof(UIPanelType.UIMapPanel), MapPanelTemplate.Build),
        (UIMap.TEMPLATE_NAME, MapPageTemplate.Build),
        (LevelButtonTemplate.NAME, LevelButtonTemplate.Build),
        (nameof(UIPanelType.UILevelPanel), LevelPanelTemplate.Build),
        (UIUserLevelProgressInfo.TEMPLATE_NAME, ProgressRowTemplate.Build),
        (nameof(UIPanelType.UISlotsPanel), SlotsPanelTemplate.Build),
    ];

    /// <summary>The names registered, in registration order.</summary>
    public static IEnumerable<string> Names => builders.Select(static builder => builder.Name);

    /// <summary>
    /// Nothing here remembers that the method has run, so a second call passes every pair to
    /// ObjectTemplates again. An exception from one registration leaves the loop at once: the pairs
    /// before it stay handed over and the ones after it are not reached.
    /// </summary>
    public static void Register()
    {
        // The slash is added here, so the table's names carry no folder: "UIWaitingPanel" becomes
        // the templates path followed by "/UIWaitingPanel". The builder itself is passed on, not
        // an object it has made.
        foreach (var (name, build) in builders)
            ObjectTemplates.Register(ResourcesManager.RESOURCES_UI_TEMPLATES_PATH + "/" + name, build);
    }
}
