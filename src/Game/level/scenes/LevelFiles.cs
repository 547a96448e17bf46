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

    /// <summary>
    /// The level file of the scene; throws <see cref="InvalidDataException"/> saying why when it is missing
    /// or holds no level. A level bundle's file that cannot be read or breaks the layout rules costs an
    /// error line, and the packaged level file is read instead.
    /// </summary>
    public static LevelFile Read(string sceneName)
    {
        var path = PathOf(sceneName);
        if (FromLevelBundle(sceneName, path) is { } fromBundle)
        {
            try
            {
                return Sound(Decode(fromBundle.Bytes, path), path);
            }
            catch (InvalidDataException failure)
            {
                ZemDebug.LogError(string.Format(CultureInfo.InvariantCulture,
                    "The level {0} from the bundle {1} is not used, the packaged level file is read instead: {2}", sceneName, fromBundle.Bundle, failure.Message));
            }
        }
        var bytes = PackagedResources.LoadBytes(path) ?? throw new InvalidDataException($"the level file {path} does not exist");
        return Decode(bytes, path);
    }

    private static LevelFile Decode(byte[] bytes, string path)
    {
        LevelFile? stored;
        try
        {
            stored = ObjectGraph.Read<LevelFile>(bytes);
        }
        catch (ObjectGraphException failure)
        {
            throw new InvalidDataException($"the level file {path} cannot be read: {failure.Message}", failure);
        }
        return stored ?? throw new InvalidDataException($"the level file {path} holds no LevelFile");
    }

    // Downloaded content is outside input: it has to pass the rules the shipped files pass.
    private static LevelFile Sound(LevelFile file, string path)
    {
        if (file.location == null || file.levelController == null || file.camera == null)
            throw new InvalidDataException($"the level file {path} lacks its layout, rules or camera");
        var problems = LayoutCheck.Check(file);
        if (problems.Count > 0)
            throw new InvalidDataException($"the level file {path} breaks the layout rules: {problems[0]}");
        return file;
    }

    // The bundle of the level's package is loaded while the loading scene brings the level in.
    private static (string Bundle, byte[] Bytes)? FromLevelBundle(string sceneName, string path)
    {
        var level = RegionManager.GetLevelInfo(sceneName);
        if (level == null)
            return null;
        var bundle = BundleManager.GetLevelBundleName(RegionManager.GetOrderIndexOf(level.Region) + 1, level.Package);
        if (!BundleManager.IsBundleLoaded(bundle))
            return null;
        var bytes = (BundleManager.LoadAsset(bundle + "/" + path, typeof(TextAsset)) as TextAsset)?.Bytes;
        return bytes == null ? null : (bundle, bytes);
    }
}
