using Engine;

namespace Game;

public sealed partial class GameManager
{
    /// <summary>
    /// The level requested last. Before any request: the catalogue level of the loaded scene, else the
    /// catalogue's record of the current profile's last played level, else the first level of the
    /// catalogue. Never cleared.
    /// </summary>
    public static LevelInfo? LastLoadedLevelInfo
    {
        get
        {
            flow.lastLoadedLevelInfo ??= RegionManager.GetLevelInfo(SceneManager.ActiveScene.Name)
                ?? LastPlayedCatalogueLevel()
                ?? RegionManager.GetFirstLevelInfo();
            return flow.lastLoadedLevelInfo;
        }
        internal set => flow.lastLoadedLevelInfo = value;
    }

    /// <summary>The loaded scene's name in the menu, the loading scene or a scene of no level; else the level's area.</summary>
    public static string CurrentArea
    {
        get
        {
            var sceneName = SceneManager.ActiveScene.Name;
            if (sceneName is MAIN_MENU_SCENE_NAME or LOADING_SCENE_NAME)
                return sceneName;
            return LastLoadedLevelInfo?.Area ?? sceneName;
        }
    }

    // A new profile's last played level is a placeholder before the first level, no level to load.
    private static LevelInfo? LastPlayedCatalogueLevel() =>
        ProfileManager.CurrentProfile?.LastPlayedLevelInfo is { } played ? RegionManager.GetLevelInfo(played.Region, played.Level) : null;

    /// <summary>Writes the profiles, the settings when they changed, and the log.</summary>
    public static void SaveAllData()
    {
        ProfileManager.SaveProfiles();
        MainSettings.Save();
        ZemDebug.SaveLog();
    }

    /// <summary>
    /// Makes sure the game manager exists, then lets the current profile record the level and refresh
    /// its towers, skills, upgrades and scripted actions for the scene the game is in.
    /// </summary>
    public static void UpdateProfile()
    {
        _ = Instance;
        var profile = ProfileManager.CurrentProfile;
        if (profile == null)
            return;
        profile.SetLastPlayedLevel(LastLoadedLevelInfo);
        flow.sceneType = RegionManager.HasLevel(SceneManager.ActiveScene.Name) ? SceneType.Level : SceneType.MainMenu;
        profile.Update();
    }

    /// <summary>Reads every data table again, rebuilds the screens made from them and refreshes the profile.</summary>
    public static void UpdateManagers()
    {
        LanguageManager.LoadLanguages();
        GameEventManager.LoadActions();
        DamageManager.Load();
        RegionManager.Load();
        MobManager.Load();
        SkillManager.Load();
        TowerManager.Load();
        TowerTree.Load();
        UpgradeManager.Load();
        MainSettings.Load();
        if (UIManager.Instance != null)
        {
            if (UIManager.HasPanel(UIPanelType.UIMapPanel))
                (UIManager.GetPanel(UIPanelType.UIMapPanel) as UIMapPanel)?.GenerateMaps();
            RebuildUpgradeLists(UIPanelType.UIUpgradeSkillPanel);
            RebuildUpgradeLists(UIPanelType.UIUpgradeTowerPanel);
        }
        UpdateProfile();
    }

    private static void RebuildUpgradeLists(UIPanelType type)
    {
        if (UIManager.HasPanel(type))
            (UIManager.GetPanel(type) as UIUpgradePanel)?.GenerateLists();
    }
}
