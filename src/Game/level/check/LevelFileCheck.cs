using Engine;

namespace Game;

/// <summary>
/// The packaged level files against the level catalogue: every catalogue level has a sound file, and
/// every file a catalogue level; and the scripted actions file against both.
/// </summary>
public static class LevelFileCheck
{
    /// <summary>Every problem of the packaged level and actions files, each line starting with the level or file it is about.</summary>
    public static IReadOnlyList<string> CheckPackaged(out int levelCount)
    {
        var problems = new List<string>();
        var scenes = RegionManager.GetAllSceneNames().Where(scene => !string.IsNullOrEmpty(scene)).ToArray();
        levelCount = scenes.Length;
        if (scenes.Length == 0)
            problems.Add("the level catalogue names no level");
        foreach (var scene in scenes)
            problems.AddRange(CheckScene(scene).Select(problem => scene + ": " + problem));
        foreach (var file in UnlistedFiles(scenes))
            problems.Add(file + ": no level of the catalogue is played in this file");
        problems.AddRange(ActionsFileCheck.CheckPackaged());
        return problems;
    }

    /// <summary>The problems of one level scene's file; none for a sound one.</summary>
    public static IReadOnlyList<string> CheckScene(string sceneName)
    {
        if (!LevelFiles.Exists(sceneName))
            return [$"the catalogue lists this level, but there is no level file {LevelFiles.PathOf(sceneName)}"];
        try
        {
            return LayoutCheck.Check(LevelFiles.Read(sceneName));
        }
        catch (InvalidDataException failure)
        {
            return [failure.Message];
        }
    }

    private static IEnumerable<string> UnlistedFiles(string[] scenes)
    {
        var folder = Path.Combine(PackagedResources.Root, LevelFiles.LEVELS_PATH);
        if (!Directory.Exists(folder))
            return [];
        return Directory.EnumerateFiles(folder)
            .Where(file => !scenes.Contains(Path.GetFileNameWithoutExtension(file), StringComparer.Ordinal))
            .Select(file => LevelFiles.LEVELS_PATH + "/" + Path.GetFileName(file))
            .Order(StringComparer.Ordinal);
    }
}
