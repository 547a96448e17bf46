using System.Globalization;
using Engine;

namespace Game;

/// <summary>The packaged level files: "Levels/&lt;scene name&gt;", each one stored <see cref="LevelFile"/> in the readable object-graph encoding.</summary>
public static class LevelFiles
{
    public const string LEVELS_PATH = "Levels";

    public static string PathOf(string sceneName) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", LEVELS_PATH, sceneName);

    public static bool Exists(string sceneName) => PackagedResources.FindFile(PathOf(sceneName)) != null;

    /// <summary>The level file of the scene; throws <see cref="InvalidDataException"/> saying why when it is missing or holds no level.</summary>
    public static LevelFile Read(string sceneName)
    {
        var path = PathOf(sceneName);
        var bytes = PackagedResources.LoadBytes(path)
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
}
