using Engine;

namespace Game;

/// <summary>The looks of the effect kinds, read from the packaged file "Effects/looks" on first use; a kind without one has no template.</summary>
public static class EffectLooks
{
    public const string LOOKS_PATH = "Effects/looks";

    private static readonly Dictionary<EffectTypes, EffectLook> looks = new();
    private static bool isLoaded;

    /// <summary>The kinds that have a look, in the order of the enumeration.</summary>
    public static IEnumerable<EffectTypes> Kinds
    {
        get
        {
            EnsureLoaded();
            foreach (var kind in Enum.GetValues<EffectTypes>())
            {
                if (looks.ContainsKey(kind))
                    yield return kind;
            }
        }
    }

    public static EffectLook? Get(EffectTypes aKind)
    {
        EnsureLoaded();
        return looks.GetValueOrDefault(aKind);
    }

    /// <summary>Reads the file again; a bad entry costs only itself, unparsable text every look.</summary>
    public static void Load()
    {
        isLoaded = true;
        looks.Clear();
        var text = PackagedResources.Load<TextAsset>(LOOKS_PATH)?.Text;
        if (text == null)
        {
            ZemDebug.LogWarning($"There are no effect looks \"{LOOKS_PATH}\": buffs and bosses show no effects.");
            return;
        }
        try
        {
            EffectLookReader.Read(text, LOOKS_PATH, looks);
        }
        catch (System.Text.Json.JsonException failure)
        {
            ZemDebug.LogException(failure);
        }
    }

    /// <summary>Unread again: the next use reads the file.</summary>
    internal static void ResetState() => isLoaded = false;

    private static void EnsureLoaded()
    {
        if (!isLoaded)
            Load();
    }
}
