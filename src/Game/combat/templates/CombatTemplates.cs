/*
 * Connects the packaged tower and projectile data to the template registry. Register fills two
 * local dictionaries through Read, then registers one build delegate per entry under a path made
 * of the kind's folder and its enum name. Read leaves both dictionaries empty when the text is
 * absent or does not parse, so Register then registers nothing; otherwise it also logs the types
 * left without an entry.
 */
using Engine;

namespace Game;

/// <summary>
/// Registers the templates "Templates/Towers/&lt;tower type&gt;" and "Templates/Projectiles/&lt;kind&gt;"
/// from the packaged data "Towers/templates". A type whose entry is missing or bad has no template:
/// the pool then hands out none of it.
/// </summary>
public static class CombatTemplates
{
    public const string TEMPLATES_PATH = "Towers/templates";

    /// <summary>Reads the data afresh and registers a template per entry, replacing earlier registrations.</summary>
    public static void Register()
    {
        var towers = new Dictionary<TowerTypes, TowerTemplateEntry>();
        var projectiles = new Dictionary<ProjectileTypes, ProjectileTemplateEntry>();
        Read(towers, projectiles);
        // Each pass of the loop has its own towerType and entry, so every delegate keeps the pair
        // it was made with and builds from it whenever it is invoked.
        foreach (var (towerType, entry) in towers)
            ObjectTemplates.Register(PathOf(ResourcesManager.RESOURCES_TOWERS_PATH, towerType.ToString()), () => TowerTemplates.Build(towerType, entry));
        foreach (var (kind, entry) in projectiles)
            ObjectTemplates.Register(PathOf(ResourcesManager.RESOURCES_PROJECTILES_PATH, kind.ToString()), () => ProjectileTemplates.Build(kind, entry));
    }

    private static void Read(Dictionary<TowerTypes, TowerTemplateEntry> towers, Dictionary<ProjectileTypes, ProjectileTemplateEntry> projectiles)
    {
        var text = PackagedResources.Load<TextAsset>(TEMPLATES_PATH)?.Text;
        if (text == null)
        {
            ZemDebug.LogWarning($"There are no tower templates \"{TEMPLATES_PATH}\": no tower can be built and none fires.");
            return;
        }
        try
        {
            // Parsing comes before either dictionary is filled, so malformed text leaves both
            // empty; the catch returns early, which spares a second warning listing every type.
            CombatTemplateReader.Read(text, TEMPLATES_PATH, towers, projectiles);
        }
        catch (System.Text.Json.JsonException failure)
        {
            ZemDebug.LogWarning($"The tower templates \"{TEMPLATES_PATH}\" cannot be read, no tower can be built: {failure.Message}");
            return;
        }
        // The none value is excluded, so its lack of an entry is not reported.
        ReportMissing(towers, Enum.GetValues<TowerTypes>().Where(towerType => towerType != TowerTypes.none));
        ReportMissing(projectiles, Enum.GetValues<ProjectileTypes>());
    }

    private static void ReportMissing<TKey, TValue>(Dictionary<TKey, TValue> read, IEnumerable<TKey> all) where TKey : struct, Enum
    {
        // An entry refused by the reader is missing here just like one never written, so its type
        // is named in this warning too.
        var missing = all.Where(key => !read.ContainsKey(key)).ToArray();
        if (missing.Length > 0)
            ZemDebug.LogWarning($"The tower templates \"{TEMPLATES_PATH}\" have no {typeof(TKey).Name} entry for {string.Join(", ", missing)}; those have no template.");
    }

    private static string PathOf(string folder, string name) => ResourcesManager.GetFullPath(folder, name);
}
