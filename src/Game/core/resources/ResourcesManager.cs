using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// Turns kind values and names into packaged resources. Templates are cached until the next pass
/// through the loading scene (<see cref="ClearAll"/>); text files, language flags and language fonts
/// come from a loaded content bundle before the packaged resources, so downloaded content wins.
/// </summary>
public static class ResourcesManager
{
    public const string RESOURCES_CONSTRUCTIONS_PATH = "Templates/Constructions";
    public const string RESOURCES_TOWERS_PATH = "Templates/Towers";
    public const string RESOURCES_PROJECTILES_PATH = "Templates/Projectiles";
    public const string RESOURCES_MOBS_PATH = "Templates/Mobs";
    public const string RESOURCES_EFFECTS_PATH = "Templates/Effects";
    public const string RESOURCES_SKILLS_PATH = "Templates/Skills";
    public const string RESOURCES_GAME_HELPERS_PATH = "Templates/GameHelper";
    public const string RESOURCES_UI_TEMPLATES_PATH = "Templates/UI";
    public const string RESOURCES_AUDIO_TEMPLATES_PATH = "Templates/Audio";

    public const string RESOURCES_TUTORIAL_TEXTURES_PATH = "UI/Textures/Tutorial";
    public const string RESOURCES_REGIONS_TEXTURES_PATH = "UI/Textures/Regions";
    public const string RESOURCES_MAPS_TEXTURES_PATH = "UI/Textures/Maps";
    public const string RESOURCES_LEVELS_TEXTURES_PATH = "UI/Textures/Levels";
    public const string RESOURCES_LOADING_TEXTURES_PATH = "UI/Textures/Loading";
    public const int RESOURCES_LOADING_TEXTURES_COUNT = 10;

    public const string RESOURCES_PROPERTIES_PATH = "Properties";
    public const string BUNDLE_PROPERTIES_PATH = "Properties";
    public const string RESOURCES_LOCALIZATION_PATH = "Localization";
    public const string BUNDLE_LOCALIZATION_PATH = "Localization";
    public const string RESOURCES_LOCALIZATION_FLAGS_PATH = "Localization/Flags";
    public const string BUNDLE_LOCALIZATION_FLAGS_PATH = "Localization/Flags";
    public const string RESOURCES_LOCALIZATION_FONTS_PATH = "Localization/Fonts";
    public const string BUNDLE_LOCALIZATION_FONTS_PATH = "Localization/Fonts";
    public const string RESOURCES_NOTIFICATIONS_PATH = "Notifications";
    public const string BUNDLE_NOTIFICATIONS_PATH = "Notifications";

    private const string AudioControllerTemplateName = "AudioController";
    private const string UiAtlasesPath = "UI/Templates/Atlases";
    private const string UiFontsPath = "UI/Templates/Fonts";
    private const string FullResourcesPathFormat = "{0}/Resources/{1}";

    private static readonly TemplateCache<ConstructionTypes> constructionTemplates = new(RESOURCES_CONSTRUCTIONS_PATH);
    private static readonly TemplateCache<TowerTypes> towerTemplates = new(RESOURCES_TOWERS_PATH);
    private static readonly TemplateCache<ProjectileTypes> projectileTemplates = new(RESOURCES_PROJECTILES_PATH);
    private static readonly TemplateCache<MobTypes> mobTemplates = new(RESOURCES_MOBS_PATH);
    private static readonly TemplateCache<EffectTypes> effectTemplates = new(RESOURCES_EFFECTS_PATH);
    private static readonly TemplateCache<SkillTypes> skillTemplates = new(RESOURCES_SKILLS_PATH);
    private static readonly TemplateCache<GameHelperTypes> gameHelperTemplates = new(RESOURCES_GAME_HELPERS_PATH);
    private static readonly TemplateCache<string> uiTemplates = new(RESOURCES_UI_TEMPLATES_PATH);

    // Kept across passes through the loading scene: the audio controller outlives them.
    private static ObjectTemplate? audioController;

    /// <summary>The properties folder as named in log lines.</summary>
    public static string FULL_RESOURCES_PROPERTIES_PATH => GetFullResourcesPath(RESOURCES_PROPERTIES_PATH);

    public static string FULL_RESOURCES_LOCALIZATION_PATH => GetFullResourcesPath(RESOURCES_LOCALIZATION_PATH);

    public static string FULL_RESOURCES_NOTIFICATIONS_PATH => GetFullResourcesPath(RESOURCES_NOTIFICATIONS_PATH);

    // Templates: null when missing; a found one is cached, a missing one looked up again next time.

    public static ObjectTemplate? GetTemplate(ConstructionTypes constructionType) => constructionTemplates.Get(constructionType);

    public static ObjectTemplate? GetTemplate(TowerTypes towerType) => towerTemplates.Get(towerType);

    public static ObjectTemplate? GetTemplate(ProjectileTypes projectileType) => projectileTemplates.Get(projectileType);

    public static ObjectTemplate? GetTemplate(MobTypes mobType) => mobTemplates.Get(mobType);

    public static ObjectTemplate? GetTemplate(EffectTypes effectType) => effectTemplates.Get(effectType);

    public static ObjectTemplate? GetTemplate(SkillTypes skillType) => skillTemplates.Get(skillType);

    public static ObjectTemplate? GetTemplate(GameHelperTypes gameHelperType) => gameHelperTemplates.Get(gameHelperType);

    /// <summary>An interface template by name; panels are named after their panel type.</summary>
    public static ObjectTemplate? GetUiTemplate(string? templateName) =>
        string.IsNullOrEmpty(templateName) ? null : uiTemplates.Get(templateName);

    public static ObjectTemplate? GetAudioTemplate() =>
        audioController ??= LoadPackaged<ObjectTemplate>(RESOURCES_AUDIO_TEMPLATES_PATH, AudioControllerTemplateName);

    // Interface pictures: loaded on every call, left to the caller to hold.

    public static Texture2D? GetUiTutorialTexture(string? textureName) => LoadPackaged<Texture2D>(RESOURCES_TUTORIAL_TEXTURES_PATH, textureName);

    public static Texture2D? GetUiRegionTexture(string? textureName) => LoadPackaged<Texture2D>(RESOURCES_REGIONS_TEXTURES_PATH, textureName);

    public static Texture2D? GetUiMapTexture(string? textureName) => LoadPackaged<Texture2D>(RESOURCES_MAPS_TEXTURES_PATH, textureName);

    public static Texture2D? GetUiLevelTexture(string? textureName) => LoadPackaged<Texture2D>(RESOURCES_LEVELS_TEXTURES_PATH, textureName);

    /// <summary>One of the loading pictures "1" to "10", drawn uniformly from the visual random source.</summary>
    public static Texture2D? GetUiLoadingTextureRandomly()
    {
        var number = RandomSource.Visual.Range(1, RESOURCES_LOADING_TEXTURES_COUNT + 1);
        return LoadPackaged<Texture2D>(RESOURCES_LOADING_TEXTURES_PATH, string.Format(CultureInfo.InvariantCulture, "{0}", number));
    }

    /// <summary>A sprite atlas picture of the interface toolkit by name.</summary>
    public static Texture2D? GetUiAtlas(string? atlasName) => LoadPackaged<Texture2D>(UiAtlasesPath, atlasName);

    /// <summary>A font of the interface toolkit by name.</summary>
    public static Font? GetUiFont(string? fontName) => LoadPackaged<Font>(UiFontsPath, fontName);

    // Bundle first, then the packaged resources.

    /// <summary>The text of a property file, or null when there is none.</summary>
    public static string? GetProperties(string? fileName) =>
        LoadBundleFirst<TextAsset>(BUNDLE_PROPERTIES_PATH, RESOURCES_PROPERTIES_PATH, fileName)?.Text;

    public static TextAsset? GetLocalization(string? fileName) =>
        LoadBundleFirst<TextAsset>(BUNDLE_LOCALIZATION_PATH, RESOURCES_LOCALIZATION_PATH, fileName);

    public static TextAsset? GetNotifications(string? fileName) =>
        LoadBundleFirst<TextAsset>(BUNDLE_NOTIFICATIONS_PATH, RESOURCES_NOTIFICATIONS_PATH, fileName);

    public static Texture2D? GetLocalizationFlag(string? textureName) =>
        LoadBundleFirst<Texture2D>(BUNDLE_LOCALIZATION_FLAGS_PATH, RESOURCES_LOCALIZATION_FLAGS_PATH, textureName);

    public static Font? GetLocalizationFont(string? fontName) =>
        LoadBundleFirst<Font>(BUNDLE_LOCALIZATION_FONTS_PATH, RESOURCES_LOCALIZATION_FONTS_PATH, fontName);

    /// <summary>
    /// Called on every pass through the loading scene: forgets the cached templates (not the audio
    /// controller's) and unloads the bundles that are not preloaded, leaving alive what was made from them.
    /// </summary>
    public static void ClearAll()
    {
        constructionTemplates.Clear();
        towerTemplates.Clear();
        projectileTemplates.Clear();
        mobTemplates.Clear();
        effectTemplates.Clear();
        skillTemplates.Clear();
        gameHelperTemplates.Clear();
        uiTemplates.Clear();
        BundleManager.UnloadAssets(false);
    }

    internal static string GetFullPath(string folder, string? fileName) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", folder, fileName);

    /// <summary>The bundle that holds a bundle folder: its first segment.</summary>
    internal static string GetBundleName(string bundleFolder)
    {
        var slash = bundleFolder.IndexOf('/', StringComparison.Ordinal);
        return slash < 0 ? bundleFolder : bundleFolder[..slash];
    }

    /// <summary>Empties every cache, the audio controller's too, for a fresh start in tests.</summary>
    internal static void ResetState()
    {
        ClearAll();
        audioController = null;
    }

    private static string GetFullResourcesPath(string folder) =>
        string.Format(CultureInfo.InvariantCulture, FullResourcesPathFormat, PersistentData.Path, folder);

    private static T? LoadPackaged<T>(string folder, string? fileName) where T : class =>
        PackagedResources.Load<T>(GetFullPath(folder, fileName));

    private static T? LoadBundleFirst<T>(string bundleFolder, string packagedFolder, string? fileName) where T : class
    {
        if (BundleManager.IsBundleLoaded(GetBundleName(bundleFolder))
            && BundleManager.LoadAsset(GetFullPath(bundleFolder, fileName), typeof(T)) is T fromBundle)
            return fromBundle;
        return LoadPackaged<T>(packagedFolder, fileName);
    }
}
