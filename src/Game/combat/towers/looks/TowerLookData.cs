using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The looks of every tower type and projectile kind, read from the packaged file "Towers/looks" on
/// first use. A type or kind the file leaves out, or whose entry is bad, gets a plain default look
/// and says so in the log.
/// </summary>
public static class TowerLookData
{
    public const string LOOKS_PATH = "Towers/looks";

    private static readonly Dictionary<TowerTypes, TowerLook> towers = new();
    private static readonly Dictionary<ProjectileTypes, LookShape> projectiles = new();
    private static bool isLoaded;

    /// <summary>What a projectile kind without look data gets: a small grey ball.</summary>
    public static LookShape ProjectileFallback { get; } =
        new([new LookPart("Ball", PrimitiveType.Sphere, Color.gray, Vector3.Zero, new Vector3(0.2f), Vector3.Zero, false, [])]);

    public static TowerLook Get(TowerTypes type)
    {
        if (!isLoaded)
            Load();
        return towers.GetValueOrDefault(type) ?? TowerLook.Fallback;
    }

    public static LookShape Get(ProjectileTypes kind)
    {
        if (!isLoaded)
            Load();
        return projectiles.GetValueOrDefault(kind) ?? ProjectileFallback;
    }

    // Forgets the looks; the next use reads the file again.
    internal static void ResetState()
    {
        isLoaded = false;
        towers.Clear();
        projectiles.Clear();
    }

    /// <summary>Reads the file again; a bad entry costs only itself, unparsable text every look.</summary>
    public static void Load()
    {
        isLoaded = true;
        towers.Clear();
        projectiles.Clear();
        var text = PackagedResources.Load<TextAsset>(LOOKS_PATH)?.Text;
        if (text == null)
        {
            ZemDebug.LogWarning($"There are no tower looks \"{LOOKS_PATH}\": every tower and projectile gets the default look.");
            return;
        }
        try
        {
            TowerLookReader.Read(text, LOOKS_PATH, towers, projectiles, ProjectileFallback);
        }
        catch (System.Text.Json.JsonException failure)
        {
            ZemDebug.LogException(failure);
        }
        foreach (var type in Enum.GetValues<TowerTypes>())
        {
            if (type != TowerTypes.none && !towers.ContainsKey(type))
                ZemDebug.LogWarning($"The tower looks \"{LOOKS_PATH}\" have no look for {type}.");
        }
        foreach (var kind in Enum.GetValues<ProjectileTypes>())
        {
            if (!projectiles.ContainsKey(kind))
                ZemDebug.LogWarning($"The tower looks \"{LOOKS_PATH}\" have no look for the projectile {kind}.");
        }
    }
}
