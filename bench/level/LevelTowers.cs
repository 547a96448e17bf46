using System.Globalization;
using Engine;
using Game;

namespace Bench;

/// <summary>
/// The longest shipped level with towers built by script on 30 sites and all its waves played out (its
/// lives raised, as in the level-run benchmark), headless: game seconds per wall-clock second over
/// whole runs, and bytes allocated per physics step once the pools and lists are warm.
/// </summary>
public static class LevelTowers
{
    public const string Command = "level-towers";

    public const int Towers = 30;
    private const int MeasuredRuns = 3;
    private const int Lives = 100_000;
    private const int Gold = 1_000_000;
    // The pools grow for the first four minutes of play, as the waves bring new mob kinds and their
    // effects; after that only the ice of each tower the boss freezes anew is made (the script never thaws).
    private const int WarmUpSteps = 15_000;
    private const int MeasuredSteps = 3_000;
    private const string ScenePrefix = "Towers_";

    public static int Run()
    {
        using (new BenchDataFolder())
        {
            var longest = Longest();
            if (longest == null || longest.Failure != null)
            {
                Console.Error.WriteLine($"{Command}: no level to play ({longest?.Failure ?? "the catalogue is empty"})");
                return 1;
            }

            var runs = Enumerable.Range(0, MeasuredRuns).Select(_ => LevelRun.Play(longest.Scene, DifficultyTypes.Normal, script: TowerField.Script(Towers))).ToArray();
            var median = runs.OrderBy(run => run.GameSecondsPerWallClockSecond).ElementAt(MeasuredRuns / 2);
            var perStep = BytesPerWarmStep(longest.Scene);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{Command}: {median.GameSecondsPerWallClockSecond:0} game s per wall-clock s (median of {MeasuredRuns} runs), {perStep:0.##} bytes per physics step once warm ({WarmUpSteps} steps in, over {MeasuredSteps})"));
            Console.WriteLine(median.ToString());
            return 0;
        }
    }

    /// <summary>The towers' scene of the longest shipped level, registered; none when no level can be played.</summary>
    public static string? LongestScene() => Longest() is { Failure: null } longest ? longest.Scene : null;

    /// <summary>Registers the towers' scene of one shipped level and answers its name; none for a scene the catalogue lacks.</summary>
    public static string? RegisterScene(string scene)
    {
        GameTemplates.RegisterAll();
        if (!RegionManager.GetAllSceneNames().Contains(scene))
            return null;
        SceneManager.Register(ScenePrefix + scene, () => BuildWithTowerSites(scene));
        return ScenePrefix + scene;
    }

    // Every level played once headless without towers; the one that lasts longest.
    private static LevelRunSummary? Longest()
    {
        GameTemplates.RegisterAll();
        var scenes = RegionManager.GetAllSceneNames().Where(scene => !string.IsNullOrEmpty(scene)).ToArray();
        foreach (var scene in scenes)
            SceneManager.Register(ScenePrefix + scene, () => BuildWithTowerSites(scene));
        return scenes.Select(scene => LevelRun.Play(ScenePrefix + scene, DifficultyTypes.Normal)).MaxBy(summary => summary.GameSeconds);
    }

    // Each frame is one physics step, so the count of bytes is per step.
    private static double BytesPerWarmStep(string scene)
    {
        LevelRun.UseDifficulty(DifficultyTypes.Normal);
        using var run = new SteppedRun(new HeadlessBackend(), scene);
        BuildScriptRunner.Start(TowerField.Script(Towers));
        run.Frames(WarmUpSteps, Time.FixedDeltaTime);
        var before = GC.GetAllocatedBytesForCurrentThread();
        run.Frames(MeasuredSteps, Time.FixedDeltaTime);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        GameEventManager.Enable(false);
        return (double)allocated / MeasuredSteps;
    }

    private static void BuildWithTowerSites(string scene)
    {
        var file = LevelFiles.Read(scene);
        file.levelController.health = Lives;
        file.levelController.goldEasy = file.levelController.goldNormal = file.levelController.goldHard = Gold;
        TowerField.AddSites(file.location, Towers);
        LevelScene.Build(file);
    }
}
