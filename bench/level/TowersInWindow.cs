using Engine;
using Game;

namespace Bench;

/// <summary>
/// The longest shipped level (or the one named) in the real window at Normal, with 30 towers built by script,
/// handed to a bench to play; a missing level or window is one line and a failing exit code.
/// </summary>
public static class TowersInWindow
{
    public static int Run(string command, string? scene, Func<RaylibBackend> openWindow, Func<SteppedRun, RaylibBackend, string, int> play) =>
        Run(command, scene, TowersScene, openWindow, play);

    /// <summary>The same with a scene of the bench's own: <paramref name="registerScene"/> registers it for the level named (null for the longest) and answers its name, or none.</summary>
    public static int Run(string command, string? scene, Func<string?, string?> registerScene, Func<RaylibBackend> openWindow, Func<SteppedRun, RaylibBackend, string, int> play)
    {
        using var data = new BenchDataFolder();
        // Found headless before the window opens: each trial run starts and shuts down a world of its own.
        var level = registerScene(scene);
        if (level == null)
        {
            Console.Error.WriteLine($"{command}: no level '{scene}' to play");
            return 1;
        }
        RaylibBackend backend;
        try
        {
            backend = openWindow();
        }
        catch (WindowUnavailableException failure)
        {
            Console.Error.WriteLine($"{command}: {failure.Message} Run it under xvfb-run.");
            return 2;
        }
        using (backend)
        {
            LevelRun.UseDifficulty(DifficultyTypes.Normal);
            using var run = new SteppedRun(backend, level);
            BuildScriptRunner.Start(TowerField.Script(LevelTowers.Towers));
            return play(run, backend, level);
        }
    }

    /// <summary>The shipped level whose towers' scene is the longest, by its own name; none when no level can be played.</summary>
    public static string? LongestLevel()
    {
        var longest = LevelTowers.LongestScene();
        return longest == null ? null : RegionManager.GetAllSceneNames().FirstOrDefault(name => LevelTowers.RegisterScene(name) == longest);
    }

    private static string? TowersScene(string? scene) => scene == null ? LevelTowers.LongestScene() : LevelTowers.RegisterScene(scene);
}
