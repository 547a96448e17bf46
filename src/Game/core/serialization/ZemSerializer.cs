using System.Globalization;
using System.Text;
using Engine;

namespace Game;

/// <summary>
/// Reads and writes the game's files: object graphs in the data folder sealed with the save-file keys,
/// plain object graphs among the packaged property files, and text files. Never throws: a failure is
/// logged and the caller gets null, false or nothing.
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
            EngineLog.Error(exception.ToString());
            ZemDebug.LogException(exception);
            return false;
        }
    }

    /// <summary>The record of a sealed file; a file that does not open falls back to <see cref="DeserializeObjectFromFileOld"/>.</summary>
    public static object? DeserializeObjectFromFile(string path)
    {
        if (!File.Exists(path))
        {
            ZemDebug.LogWarning("The file does not exist");
            return null;
        }
        try
        {
            ZemDebug.LogSystem(string.Format(CultureInfo.InvariantCulture, "Loading encrypted binary file at {0}", path));
            using var file = File.OpenRead(path);
            return SaveFileEnvelope.Open(file, RequireKeys(), plaintext => ObjectGraph.Read(plaintext));
        }
        catch (Exception exception)
        {
            EngineLog.Error(exception.ToString());
            ZemDebug.LogWarning(exception.Message);
            return DeserializeObjectFromFileOld(path);
        }
    }

    /// <summary>The record of a file written unsealed, or null.</summary>
    public static object? DeserializeObjectFromFileOld(string path)
    {
        if (!File.Exists(path))
        {
            ZemDebug.LogWarning("The file does not exist");
            return null;
        }
        try
        {
            ZemDebug.LogSystem(string.Format(CultureInfo.InvariantCulture, "Loading binary file at {0}", path));
            return ObjectGraph.Read(File.ReadAllBytes(path));
        }
        catch (Exception exception)
        {
            EngineLog.Error(exception.ToString());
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
            EngineLog.Error(exception.ToString());
            ZemDebug.LogException(exception);
            return null;
        }
    }

    /// <summary>Writes each line followed by a line feed, UTF-8 without a byte-order mark, replacing the file only once complete.</summary>
    public static void SaveTextFile(string path, IReadOnlyList<string> lines)
    {
        try
        {
            var builder = new StringBuilder();
            foreach (var line in lines)
                builder.Append(line).Append('\n');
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
