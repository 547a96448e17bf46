using Engine;

namespace Game;

/// <summary>
/// The look of every mob type, read from the packaged file "Mobs/looks" on first use. A type the
/// file leaves out is drawn with the fallback look, and says so in the log.
/// </summary>
public static class MobLooks
{
    public const string LOOKS_PATH = "Mobs/looks";

    private static readonly Dictionary<MobTypes, MobLook> looks = new();
    private static bool isLoaded;

    /// <summary>The type's look; the fallback for a type without one.</summary>
    public static MobLook Get(MobTypes aMobType)
    {
        if (!isLoaded)
            Load();
        return looks.GetValueOrDefault(aMobType) ?? MobLook.Fallback;
    }

    /// <summary>Reads the file again; a bad entry costs only itself, unparsable text every look.</summary>
    /// <summary>Unread again: the next use reads the file.</summary>
    internal static void ResetState() => isLoaded = false;

    public static void Load()
    {
        isLoaded = true;
        looks.Clear();
        var text = PackagedResources.Load<TextAsset>(LOOKS_PATH)?.Text;
        if (text == null)
        {
            ZemDebug.LogWarning($"There are no mob looks \"{LOOKS_PATH}\": every mob is drawn as a grey ball.");
            return;
        }
        try
        {
            MobLookReader.Read(text, LOOKS_PATH, looks);
        }
        catch (System.Text.Json.JsonException failure)
        {
            ZemDebug.LogException(failure);
        }
        foreach (var mobType in Enum.GetValues<MobTypes>())
        {
            if (!looks.ContainsKey(mobType))
                ZemDebug.LogWarning($"The mob looks \"{LOOKS_PATH}\" have no look for {mobType}.");
        }
    }
}
