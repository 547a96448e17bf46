using Engine;
using Game;

namespace LevelCheck;

/// <summary>
/// Checks every level file of a resources folder against the layout's invariants and the level catalogue
/// of the same folder. Prints each problem on a line of its own; exits 1 when there is any, 2 for wrong arguments.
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
        var problems = LevelFileCheck.CheckPackaged(out var levelCount);
        foreach (var problem in problems)
            Console.WriteLine(problem);
        if (problems.Count > 0)
        {
            Console.WriteLine($"level check: {problems.Count} problem(s) in the level files of {PackagedResources.Root}");
            return 1;
        }
        Console.WriteLine($"level check: {levelCount} level(s) of the catalogue, every level file sound");
        return 0;
    }
}
