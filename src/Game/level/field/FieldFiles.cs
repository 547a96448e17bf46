using Engine;

namespace Game;

/// <summary>
/// Where a level's field is kept: the packaged file "Levels/Fields/&lt;scene&gt;" beside the level file,
/// or an edited copy "Fields/&lt;scene&gt;.json" in the data folder, which comes first. A field is saved
/// back to the file it was read from when that file can be written, else to the data folder, so the
/// next load finds the edit either way.
/// </summary>
public static class FieldFiles
{
    public const string FIELDS_PATH = "Levels/Fields";
    public const string DATA_FOLDER = "Fields";
    public const string EXTENSION = ".json";

    public static string ResourcePathOf(string sceneName) => FIELDS_PATH + "/" + sceneName;

    public static string DataFileOf(string sceneName) => Path.Combine(PersistentData.Path, DATA_FOLDER, sceneName + EXTENSION);

    /// <summary>The file the field of the scene is read from: the data folder's copy, else the packaged file, else none.</summary>
    public static string? SourceOf(string sceneName)
    {
        var edited = DataFileOf(sceneName);
        return File.Exists(edited) ? edited : PackagedResources.FindFile(ResourcePathOf(sceneName));
    }

    /// <summary>The stored field of the scene; null when it has none, or (logged) when its file cannot be read.</summary>
    public static FieldData? Load(string sceneName) => Load(sceneName, out _);

    public static FieldData? Load(string sceneName, out string? sourceFile)
    {
        AtomicFile.RemoveStaleTemporaries(DataFileOf(sceneName));
        sourceFile = SourceOf(sceneName);
        if (sourceFile == null)
            return null;
        try
        {
            if (ObjectGraph.Read<FieldData>(File.ReadAllBytes(sourceFile)) is { } data)
                return data;
            ZemDebug.LogError($"The field file {sourceFile} holds no field; the level's ground is made from its layout");
        }
        catch (Exception failure) when (failure is ObjectGraphException or IOException or UnauthorizedAccessException)
        {
            ZemDebug.LogError($"The field file {sourceFile} cannot be read: {failure.Message}; the level's ground is made from its layout");
        }
        return null;
    }

    /// <summary>
    /// Writes the field to <paramref name="loadedFrom"/> when given and writable, else to the data
    /// folder; the path written, or null (logged) when neither could be written.
    /// </summary>
    public static string? Save(string sceneName, FieldData data, string? loadedFrom)
    {
        var bytes = ObjectGraph.ToBytes(data);
        if (loadedFrom != null && TryWrite(loadedFrom, bytes, out _))
            return loadedFrom;
        var fallback = DataFileOf(sceneName);
        if (TryWrite(fallback, bytes, out var failure))
            return fallback;
        ZemDebug.LogError($"The field of {sceneName} could not be saved to {fallback}: {failure}");
        return null;
    }

    private static bool TryWrite(string path, byte[] bytes, out string? failure)
    {
        try
        {
            AtomicFile.Write(path, bytes);
            failure = null;
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            failure = exception.Message;
            return false;
        }
    }
}
