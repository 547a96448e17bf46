using Engine;

namespace Game;

/// <summary>
/// The one reset of the game: every static store, scene singleton and cache back to its first-use state,
/// so a new run in the same process plays as the first one did. Files are read again on their next use.
/// What the program sets up stays as it is: the data folder, the resource root, the registered scenes
/// and object templates. A type that gains static state gets its line here; a test finds the ones that
/// have none.
/// </summary>
public static class GameState
{
    private static readonly ResetTable table = new ResetTable()
        .Add(typeof(GameManager), GameManager.ResetState)
        .Add(typeof(ProfileManager), ProfileManager.ResetState)
        .Add(typeof(MainSettings), MainSettings.ResetState)
        .Add(typeof(LanguageManager), LanguageManager.ResetState)
        .Add(typeof(RegionManager), RegionManager.ResetState)
        .Add(typeof(UpgradeManager), UpgradeManager.ResetState)
        .Add(typeof(TowerManager), TowerManager.ResetState)
        .Add(typeof(TowerTree), TowerTree.ResetState)
        .Add(typeof(SkillManager), SkillManager.ResetState)
        .Add(typeof(MobManager), MobManager.ResetState)
        .Add(typeof(DamageManager), DamageManager.ResetState)
        .Add(typeof(ConstantManager), ConstantManager.ResetState)
        .Add(typeof(Build), Build.ResetState)
        .Add(typeof(FCConfigManager), FCConfigManager.ResetState)
        .Add(typeof(ZemSerializer), static () => ZemSerializer.UseKeys(null))
        .Add(typeof(GameEventManager), GameEventManager.ResetState)
        .Add(typeof(GlobalManager), GlobalManager.ResetState)
        .Add(typeof(LevelController), LevelController.ResetState)
        .Add(typeof(Config), Config.ResetState)
        .Add(typeof(ParentManager), ParentManager.ResetState)
        .Add(typeof(TerrainAtlas), TerrainAtlas.ResetState)
        .Add(typeof(WaterLooks), WaterLooks.Load)
        .Add(typeof(MobLooks), MobLooks.ResetState)
        .Add(typeof(EffectDefinitions), EffectDefinitions.ResetState)
        .Add(typeof(MissingEffectTemplates), MissingEffectTemplates.Forget)
        .Add(typeof(ResourcesManager), ResourcesManager.ResetState)
        .Add(typeof(UIFonts), UIFonts.ResetState)
        .Add(typeof(UIAtlases), UIAtlases.ResetState)
        .Add(typeof(UIScorePanel), UIScorePanel.ResetState)
        .Add(typeof(UITutorialPanel), UITutorialPanel.ResetState)
        .Add(typeof(UIBuildingPanel), UIBuildingPanel.ResetState)
        .Add(typeof(UIBuildingButton), UIBuildingButton.ResetState)
        .Add(typeof(TouchController), TouchController.ResetState)
        .Add(typeof(TakeScreenshot), TakeScreenshot.ResetState)
        .Add(typeof(AudioController), AudioController.ResetState)
        .Add(typeof(GameAudio), GameAudio.ResetState)
        .Add(typeof(TowerLookData), TowerLookData.ResetState)
        .Add(typeof(TowerStats), TowerStats.Reset)
        .Add(typeof(GameCamera), GameCamera.ResetState)
        .Add(typeof(UIHelpEntryButton<>), static () =>
        {
            UIHelpEntryButton<UIHelpMobButton>.ResetState();
            UIHelpEntryButton<UIHelpTowerButton>.ResetState();
        })
        .Add(typeof(UIHelpMobRegionToggle), UIHelpMobRegionToggle.ResetState)
        .Add(typeof(UIUpgradeLineButton<>), UIUpgradePanel.ForgetSelections)
        .Add(typeof(ServiceSettings), ServiceSettings.ResetState)
        .Add(typeof(PromotionManager), PromotionManager.ResetState)
        .Add(typeof(UICrossPromotionView), UICrossPromotionView.ResetState)
        .Add(typeof(Notifications), Notifications.ResetState)
        .Add(typeof(EveryplayManager), EveryplayManager.ResetState)
        .Add(typeof(UILevelButton), UILevelButton.ResetState)
        .Add(typeof(UIDifficultyButton), UIDifficultyButton.ResetState)
        .Add(typeof(ComponentSingleton<>), SceneSingletons.ForgetAll)
        .Add(typeof(ZemDebug), ZemDebug.ResetState);

    /// <summary>The types whose statics the reset puts back, the engine's among them.</summary>
    public static IEnumerable<Type> Owners => EngineState.Owners.Concat(table.Owners);

    public static void Reset()
    {
        EngineState.Reset();
        table.ResetAll();
    }
}
