using Engine;

namespace Game;

/// <summary>The effect definitions, read from the packaged file "Effects/effects" on first use; a kind without one has no template.</summary>
public static class EffectDefinitions
{
    public const string DEFINITIONS_PATH = "Effects/effects";

    private static readonly Dictionary<EffectTypes, EffectDefinition> definitions = new();
    private static bool isLoaded;

    /// <summary>The kinds that have a definition, in the order of the enumeration.</summary>
    public static IEnumerable<EffectTypes> Kinds
    {
        get
        {
            EnsureLoaded();
            foreach (var kind in Enum.GetValues<EffectTypes>())
            {
                if (definitions.ContainsKey(kind))
                    yield return kind;
            }
        }
    }

    public static EffectDefinition? Get(EffectTypes aKind)
    {
        EnsureLoaded();
        return definitions.GetValueOrDefault(aKind);
    }

    /// <summary>Reads the file again; a bad entry costs only itself, unparsable text every definition. Missing templates are logged afresh.</summary>
    public static void Load()
    {
        isLoaded = true;
        definitions.Clear();
        MissingEffectTemplates.Forget();
        var text = PackagedResources.Load<TextAsset>(DEFINITIONS_PATH)?.Text;
        if (text == null)
        {
            ZemDebug.LogWarning($"There are no effect definitions \"{DEFINITIONS_PATH}\": the level shows no effects.");
            return;
        }
        try
        {
            EffectDefinitionReader.Read(text, DEFINITIONS_PATH, definitions);
        }
        catch (System.Text.Json.JsonException failure)
        {
            ZemDebug.LogException(failure);
        }
    }

    internal static void ResetState()
    {
        isLoaded = false;
        definitions.Clear();
        MissingEffectTemplates.Forget();
    }

    private static void EnsureLoaded()
    {
        if (!isLoaded)
            Load();
    }
}
