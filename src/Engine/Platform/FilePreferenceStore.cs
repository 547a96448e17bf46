/*
 * Holds preferences in two dictionaries, one of integers and one of texts, that mirror a single
 * JSON file. Public reads and changes go through the Integers and Texts properties, which load the
 * file on first touch, and a change then rewrites the whole file from memory. A file that cannot
 * be read is moved aside and the store starts empty. If even the move fails, changes stay in
 * memory only until Forget is called.
 */
using System.Text.Json;

namespace Engine;

/// <summary>
/// The desktop's preference store: the values kept in "prefs.json" in the data folder. Read on first
/// use; every change is written at once through <see cref="AtomicFile"/>, so the file is always whole.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    public static FilePreferenceStore Instance { get; } = new();

    private const string IntegersProperty = "integers";
    private const string TextsProperty = "texts";

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    private Dictionary<string, int>? integers;
    private Dictionary<string, string>? texts;

    // Set when an unreadable file could not be moved aside: writing would overwrite the only copy.
    private bool keepFileAsItIs;

    /// <summary>
    /// Worked out on each use, so it follows the data folder in force, while values already loaded
    /// stay until Forget.
    /// </summary>
    private static string FilePath => System.IO.Path.Combine(PersistentData.Path, PreferenceStore.FILE_NAME);

    private Dictionary<string, int> Integers
    {
        get
        {
            EnsureLoaded();
            return integers!;
        }
    }

    private Dictionary<string, string> Texts
    {
        get
        {
            EnsureLoaded();
            return texts!;
        }
    }

    public bool HasKey(string key) => Integers.ContainsKey(key) || Texts.ContainsKey(key);

    /// <summary>
    /// A key held as a text counts as missing here and gives the default; nothing is converted.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => Integers.GetValueOrDefault(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Texts.GetValueOrDefault(key, defaultValue);

    public void SetInt(string key, int value)
    {
        // A key lives in one dictionary only: after SetString("a", "x"), SetInt("a", 1) drops the
        // text. Using the properties also loads the file first, so Write does not lose its other
        // entries.
        Texts.Remove(key);
        Integers[key] = value;
        Write();
    }

    public void SetString(string key, string value)
    {
        Integers.Remove(key);
        Texts[key] = value;
        Write();
    }

    public void DeleteKey(string key)
    {
        // The single | runs both removals, where || would skip the second after a hit. An absent
        // key causes no write.
        if (Integers.Remove(key) | Texts.Remove(key))
            Write();
    }

    /// <summary>Forgets the values held in memory; the next use reads the file of the current data folder.</summary>
    public void Forget()
    {
        integers = null;
        texts = null;
        keepFileAsItIs = false;
    }

    private void EnsureLoaded()
    {
        if (integers != null && texts != null)
            return;
        // Set before the file is read, so a missing or unreadable file leaves empty, loaded
        // dictionaries and is not tried again on each access.
        integers = [];
        texts = [];
        AtomicFile.RemoveStaleTemporaries(FilePath);
        if (!File.Exists(FilePath))
            return;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(FilePath));
            var root = document.RootElement;
            if (root.TryGetProperty(IntegersProperty, out var storedIntegers))
            {
                // One bad entry rejects the whole file: GetInt32 throws on 1.5 or on a number
                // beyond the int range.
                foreach (var entry in storedIntegers.EnumerateObject())
                    integers[entry.Name] = entry.Value.GetInt32();
            }
            if (root.TryGetProperty(TextsProperty, out var storedTexts))
            {
                foreach (var entry in storedTexts.EnumerateObject())
                    texts[entry.Name] = entry.Value.GetString() ?? string.Empty;
            }
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException or IOException or UnauthorizedAccessException)
        {
            // Entries read before the failure are dropped too, so a half-read file never passes
            // for a full one.
            integers.Clear();
            texts.Clear();
            KeepDamagedFileAside(exception.Message);
        }
    }

    private void KeepDamagedFileAside(string reason)
    {
        try
        {
            var kept = DamagedCopy.MoveAside(FilePath);
            EngineLog.Error($"The preferences in \"{FilePath}\" could not be read ({reason}); the file is kept as \"{System.IO.Path.GetFileName(kept)}\" and the game starts without them.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            keepFileAsItIs = true;
            EngineLog.Error($"The preferences in \"{FilePath}\" could not be read ({reason}) nor kept aside ({failure.Message}); the game starts without them and leaves the file as it is.");
        }
    }

    // A failed write keeps the values in memory; the next change tries again.
    private void Write()
    {
        // The change already stands in memory and is still served to readers.
        if (keepFileAsItIs)
            return;
        var path = FilePath;
        try
        {
            AtomicFile.Write(path, stream =>
            {
                // Disposed as the callback returns, which flushes the buffered JSON into the
                // stream before AtomicFile replaces the file.
                using var writer = new Utf8JsonWriter(stream, WriterOptions);
                WriteValues(writer);
            });
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"The preferences could not be written to \"{path}\": {exception.Message}");
        }
    }

    private void WriteValues(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteStartObject(IntegersProperty);
        foreach (var (key, value) in integers!)
            writer.WriteNumber(key, value);
        writer.WriteEndObject();
        writer.WriteStartObject(TextsProperty);
        foreach (var (key, value) in texts!)
            writer.WriteString(key, value);
        writer.WriteEndObject();
        writer.WriteEndObject();
    }
}
