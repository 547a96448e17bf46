using System.Text.Json;
using Engine;
using Game;

namespace Fuzz.Tests;

/// <summary>
/// Whether the game reads a player file as what it should hold. A file it reads may be rewritten at
/// the next save; a file it cannot read must survive in the data folder, as itself or kept aside.
/// </summary>
internal static class PlayerFileCheck
{
    public static bool IsReadable(string fileName, string copy) => fileName switch
    {
        ProfileManager.PROFILES_FILE_NAME => ZemSerializer.DeserializeObjectFromFile(copy) is Dictionary<int, Profile?>,
        MainSettings.SETTINGS_FILE_NAME => ZemSerializer.DeserializeObjectFromFile(copy) is TDSettings,
        PreferenceStore.FILE_NAME => ArePreferences(File.ReadAllBytes(copy)),
        _ => throw new ArgumentException("not a player file: " + fileName, nameof(fileName)),
    };

    /// <summary>Whether some file in the folder or below holds exactly these bytes.</summary>
    public static bool IsKept(string folder, byte[] content) =>
        Directory.Exists(folder) && Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Any(file => new FileInfo(file).Length == content.Length && File.ReadAllBytes(file).AsSpan().SequenceEqual(content));

    // The store's own reading rule: an object with integers by key and texts by key, each part optional.
    private static bool ArePreferences(byte[] content)
    {
        try
        {
            using var document = JsonDocument.Parse(content);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return false;
            if (root.TryGetProperty("integers", out var integers)
                && (integers.ValueKind != JsonValueKind.Object || integers.EnumerateObject().Any(entry => entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out _))))
                return false;
            return !root.TryGetProperty("texts", out var texts)
                || (texts.ValueKind == JsonValueKind.Object && texts.EnumerateObject().All(entry => entry.Value.ValueKind is JsonValueKind.String or JsonValueKind.Null));
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
