using System.Text.Json;

namespace Game;

/// <summary>
/// Reads the named entries of a look file one by one, so that a bad entry costs only itself: it is
/// logged as one line naming the file and the entry, and gets the fallback or is left out.
/// </summary>
internal static class LookEntries
{
    /// <summary>
    /// Reads every entry of the owner's section (the owner itself without a section name), keyed by
    /// its name as a member of <typeparamref name="TKey"/>. An entry whose name is no member is left
    /// out; one that fails to read gets the fallback's value, or is left out without a fallback.
    /// </summary>
    public static void ReadEach<TKey, TValue>(JsonElement owner, string? sectionName, string file, Dictionary<TKey, TValue> into,
        Func<JsonElement, TValue> read, Func<TValue>? fallback = null) where TKey : struct, Enum
    {
        var section = owner;
        if (sectionName != null && (owner.ValueKind != JsonValueKind.Object || !owner.TryGetProperty(sectionName, out section)))
        {
            ZemDebug.LogWarning($"The looks \"{file}\" have no \"{sectionName}\"; none is read.");
            return;
        }
        if (section.ValueKind != JsonValueKind.Object)
        {
            ZemDebug.LogWarning($"The looks \"{file}\": \"{sectionName ?? "the file"}\" holds {section.ValueKind} where named entries belong; none is read.");
            return;
        }
        foreach (var entry in section.EnumerateObject())
        {
            // A member's own name only, not a number.
            if (!Enum.TryParse<TKey>(entry.Name, ignoreCase: false, out var key) || key.ToString() != entry.Name)
            {
                ZemDebug.LogWarning($"The looks \"{file}\": the entry \"{entry.Name}\" is left out, it names no {typeof(TKey).Name}.");
                continue;
            }
            try
            {
                into[key] = read(entry.Value);
            }
            catch (Exception failure) when (IsBadData(failure))
            {
                var outcome = fallback == null ? "it is left out" : "it gets the default look";
                ZemDebug.LogWarning($"The looks \"{file}\": the entry \"{entry.Name}\" is bad, {outcome}: {failure.Message}");
                if (fallback != null)
                    into[key] = fallback();
            }
        }
    }

    // What reading a value of the wrong kind, a missing value, a bad text or a name given twice
    // (a JSON object node refuses duplicate keys with an argument exception) throws.
    private static bool IsBadData(Exception failure) =>
        failure is InvalidDataException or InvalidOperationException or KeyNotFoundException or FormatException or JsonException
            or ArgumentException;
}
