using System.Globalization;
using System.Text;
using Engine;

namespace Game;

/// <summary>
/// Reads and writes the game's files: object graphs in the data folder sealed with the save-file keys,
/// plain object graphs among the packaged property files, and text files. Never throws: a failure is
/// logged and the caller gets null, false or nothing. A file yields only the type its reader asks for;
/// any other root is refused as a damaged file. Opening a file in the data folder first removes the
/// temporaries that interrupted writes of it left behind.
/// </summary>
public static class ZemSerializer
{
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    private static SaveFileKeys? keys;

    /// <summary>
    /// Writes the record's graph sealed with the save-file keys; the old file stays whole until the new one is complete.
    /// False when the write failed (logged), so a caller can keep its changes for the next save.
    /// </summary>
    public static bool SerializeObjectToFile(object? record, string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (string.IsNullOrEmpty(folder))
                throw new IOException("Directory path is empty");
            Directory.CreateDirectory(folder);
            ZemDebug.LogSystem(string.Format(CultureInfo.InvariantCulture, "Saving encrypted binary file at {0}", path));
            var sealing = RequireKeys();
            AtomicFile.Write(path, file => SaveFileEnvelope.Seal(file, sealing, plaintext => ObjectGraph.Write(plaintext, record)));
            return true;
        }
        catch (Exception exception)
        {
            ZemDebug.LogException(exception);
            return false;
        }
    }

    /// <summary>The record of a sealed file, of whatever stored type; see <see cref="DeserializeObjectFromFile{T}"/>.</summary>
    public static object? DeserializeObjectFromFile(string path) => DeserializeObjectFromFile<object>(path);

    /// <summary>
    /// The <typeparamref name="T"/> a sealed file holds; a file that does not open falls back to
    /// <see cref="DeserializeObjectFromFileOld{T}"/>. Null when neither finds one.
    /// </summary>
    public static T? DeserializeObjectFromFile<T>(string path)
        where T : class
    {
        AtomicFile.RemoveStaleTemporaries(path);
        if (!File.Exists(path))
        {
            ZemDebug.LogWarning("The file does not exist");
            return null;
        }
        try
        {
            ZemDebug.LogSystem(string.Format(CultureInfo.InvariantCulture, "Loading encrypted binary file at {0}", path));
            using var file = File.OpenRead(path);
            return SaveFileEnvelope.Open(file, RequireKeys(), plaintext => ObjectGraph.Read<T>(plaintext));
        }
        catch (Exception exception)
        {
            ZemDebug.LogWarning(exception.Message);
            return DeserializeObjectFromFileOld<T>(path);
        }
    }

    /// <summary>The record of a file written unsealed, or null.</summary>
    public static object? DeserializeObjectFromFileOld(string path) => DeserializeObjectFromFileOld<object>(path);

    /// <summary>The <typeparamref name="T"/> a file written unsealed holds, or null.</summary>
    public static T? DeserializeObjectFromFileOld<T>(string path)
        where T : class
    {
        if (!File.Exists(path))
        {
            ZemDebug.LogWarning("The file does not exist");
            return null;
        }
        try
        {
            ZemDebug.LogSystem(string.Format(CultureInfo.InvariantCulture, "Loading binary file at {0}", path));
            return ObjectGraph.Read<T>(File.ReadAllBytes(path));
        }
        catch (Exception exception)
        {
            ZemDebug.LogException(exception);
            return null;
        }
    }

    /// <summary>The record of a packaged property file holding a plain graph ("actions"), or null.</summary>
    public static object? DeserializeObjectFromPropertyFileOld(string name)
    {
        try
        {
            ZemDebug.LogSystem(string.Format(CultureInfo.InvariantCulture, "Loading property file: {0}", name));
            var text = ResourcesManager.GetProperties(name)
                ?? throw new FileNotFoundException($"The property file \"{name}\" does not exist");
            return ObjectGraph.Read(Encoding.UTF8.GetBytes(text));
        }
        catch (Exception exception)
        {
            ZemDebug.LogException(exception);
            return null;
        }
    }

    /// <summary>
    /// Writes each line followed by a line feed, UTF-8 without a byte-order mark, replacing the file only once
    /// complete. A text file is never read back, so this is where temporaries of killed writes are removed.
    /// </summary>
    public static void SaveTextFile(string path, IReadOnlyList<string> lines)
    {
        try
        {
            var builder = new StringBuilder();
            foreach (var line in lines)
                builder.Append(line).Append('\n');
            AtomicFile.RemoveStaleTemporaries(path);
            AtomicFile.Write(path, Utf8NoBom.GetBytes(builder.ToString()));
        }
        catch (Exception exception)
        {
            ZemDebug.LogException(exception);
        }
    }

    /// <summary>Seals and opens files with other keys (tests); null reads the packaged keys again on next use.</summary>
    internal static void UseKeys(SaveFileKeys? replacement) => keys = replacement;

    // Read on first use; when the build's keys are missing, every save and load fails with a line saying why.
    private static SaveFileKeys RequireKeys() =>
        keys ??= SaveFileKeys.LoadPackaged() ?? throw new InvalidOperationException("The save file keys are not available");
}
