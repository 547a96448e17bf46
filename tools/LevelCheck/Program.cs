using Engine;
using Game;

namespace LevelCheck;

/// <summary>
/// Checks every level file of a resources folder against the layout's invariants and the level catalogue
/// of the same folder, every field file against its level and the terrain atlas, and that every tower and
/// skill opens on a level of the catalogue. Prints each problem on a line of its own; exits 1 when there is
/// any, 2 for wrong arguments.
/// </summary>
public static class Program
{
    private const string Usage = "Usage: LevelCheck [RESOURCES_FOLDER]   (default: the packaged resources beside the tool)";

    public static int Main(string[] args)
    {
        if (args.Length > 1 || args is ["--help" or "-h"])
        {
            Console.Error.WriteLine(Usage);
            return args.Length > 1 ? 2 : 0;
        }
        if (args.Length == 1)
        {
            if (!Directory.Exists(args[0]))
            {
                Console.Error.WriteLine($"error: there is no folder '{args[0]}'");
                return 2;
            }
            PackagedResources.OverrideRoot(Path.GetFullPath(args[0]));
        }

        EngineLog.EchoToConsole = false;
        var problems = new List<string>(LevelFileCheck.CheckPackaged(out var levelCount));
        problems.AddRange(FieldFileCheck.CheckPackaged(RegionManager.GetAllSceneNames().Where(scene => !string.IsNullOrEmpty(scene)).ToHashSet(StringComparer.Ordinal)));
        problems.AddRange(UnlockCheck.CheckPackaged());
        foreach (var problem in problems)
            Console.WriteLine(problem);
        if (problems.Count > 0)
        {
            Console.WriteLine($"level check: {problems.Count} problem(s) in the level, field and property files of {PackagedResources.Root}");
            return 1;
        }
        Console.WriteLine($"level check: {levelCount} level(s) of the catalogue, every level and field file sound, every tower and skill reachable");
        return 0;
    }
}
