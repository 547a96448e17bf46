using Engine;
using Game;

namespace Fuzz.Tests;

/// <summary>The steps of a player's start over the game's files, headless and short.</summary>
internal static class PlayerStart
{
    private const int LevelSteps = 90;

    /// <summary>The saves opened, changed a little and written back, as a start and the first save do.</summary>
    public static void OpenAndSaveTheSaves()
    {
        MainSettings.Load();
        _ = ProfileManager.CurrentProfile;
        _ = PreferenceStore.GetInt("sessions");
        MainSettings.Music = !MainSettings.Music;
        ProfileManager.SaveProfiles();
        MainSettings.Save();
        PreferenceStore.SetInt("sessions", PreferenceStore.GetInt("sessions") + 1);
    }

    /// <summary>The packaged data a start reads before the first level: property files, texts, and the current profile.</summary>
    public static void ReadTheGameData()
    {
        ConstantManager.Load();
        DamageManager.Load();
        MobManager.Load();
        TowerManager.Load();
        SkillManager.Load();
        UpgradeManager.Load();
        TowerTree.Load();
        RegionManager.Load();
        LanguageManager.LoadLanguages();
        _ = ProfileManager.CurrentProfile;
    }

    /// <summary>The texts read in every listed language and back.</summary>
    public static void SwitchLanguages()
    {
        LanguageManager.LoadLanguages();
        foreach (var language in new[] { "German", "English" })
        {
            LanguageManager.ChangeLanguage(language);
            _ = LanguageManager.GetText("MobTypes", MobTypes.Monster_Normal_M.ToString());
        }
    }

    /// <summary>Every mob made from its look and effect from its definition, as a level's pools make them.</summary>
    public static void MakeEveryLook()
    {
        MobLooks.Load();
        foreach (var mobType in Enum.GetValues<MobTypes>())
            MobTemplates.Build(mobType);
        EffectDefinitions.Load();
        foreach (var kind in EffectDefinitions.Kinds)
            EffectTemplates.Build(kind);
    }

    /// <summary>Every tower, projectile, marker and skill object made from its template and look, the spawn pointers' look read, and the audio controller from its file.</summary>
    public static void MakeEveryTowerMarkerAndSound()
    {
        ReadTheGameData();
        CombatTemplates.Register();
        GameHelperTemplates.Register();
        foreach (var type in Enum.GetValues<TowerTypes>())
            ResourcesManager.GetTemplate(type)?.Instantiate();
        foreach (var kind in Enum.GetValues<ProjectileTypes>())
            ResourcesManager.GetTemplate(kind)?.Instantiate();
        foreach (var kind in Enum.GetValues<GameHelperTypes>())
            ResourcesManager.GetTemplate(kind)?.Instantiate();
        SkillTemplates.Register();
        foreach (var skill in Enum.GetValues<SkillTypes>())
            ResourcesManager.GetTemplate(skill)?.Instantiate();
        SpawnPointerLooks.Load();
        AudioTemplate.Build();
    }

    /// <summary>The level played a short while with its shipped build script, as `--build` plays it.</summary>
    public static void PlayLevelWithItsScript(SteppedRun run, string sceneName)
    {
        ReadTheGameData();
        MobLooks.Load();
        EffectDefinitions.Load();
        GameTemplates.RegisterAll();
        _ = GameManager.Instance;
        SceneManager.LoadScene(sceneName);
        run.Frame(0d);
        if (BuildScript.ForScene(sceneName) is { } script)
            BuildScriptRunner.Start(script);
        run.Frames(LevelSteps, Time.FixedDeltaTime);
    }

    /// <summary>The level scene loaded as the game loads it and played for a short while.</summary>
    public static void PlayLevel(SteppedRun run, string sceneName)
    {
        ReadTheGameData();
        MobLooks.Load();
        EffectDefinitions.Load();
        GameTemplates.RegisterAll();
        _ = GameManager.Instance;
        SceneManager.LoadScene(sceneName);
        run.Frame(0d);
        run.Frames(LevelSteps, Time.FixedDeltaTime);
    }
}
