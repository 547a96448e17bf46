using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The level files: "Levels/&lt;scene name&gt;", each one stored <see cref="LevelFile"/> in the readable
/// object-graph encoding, taken from the level's loaded content bundle before the packaged resources.
/// </summary>
public static class LevelFiles
{
    public const string LEVELS_PATH = "Levels";

    public static string PathOf(string sceneName) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", LEVELS_PATH, sceneName);

    public static bool Exists(string sceneName) => PackagedResources.FindFile(PathOf(sceneName)) != null;

    /// <summary>The level file of the scene; throws <see cref="InvalidDataException"/> saying why when it is missing or holds no level.</summary>
    public static LevelFile Read(string sceneName)
    {
        var path = PathOf(sceneName);
        var bytes = FromLevelBundle(sceneName, path) ?? PackagedResources.LoadBytes(path)
            ?? throw new InvalidDataException($"the level file {path} does not exist");
        object? stored;
        try
        {
            stored = ObjectGraph.Read(bytes);
        }
        catch (ObjectGraphException failure)
        {
            throw new InvalidDataException($"the level file {path} cannot be read: {failure.Message}", failure);
        }
        return stored as LevelFile
            ?? throw new InvalidDataException($"the level file {path} holds a {stored?.GetType().Name ?? "null"}, not a LevelFile");
    }

    // The bundle of the level's package is loaded while the loading scene brings the level in.
    private static byte[]? FromLevelBundle(string sceneName, string path)
    {
        var level = RegionManager.GetLevelInfo(sceneName);
        if (level == null)
            return null;
        var bundle = BundleManager.GetLevelBundleName(RegionManager.GetOrderIndexOf(level.Region) + 1, level.Package);
        if (!BundleManager.IsBundleLoaded(bundle))
            return null;
        return (BundleManager.LoadAsset(bundle + "/" + path, typeof(TextAsset)) as TextAsset)?.Bytes;
    }
}
