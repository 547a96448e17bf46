using System.Globalization;
using Engine;
using Game;

namespace Bench;

/// <summary>
/// Game seconds played per wall-clock second by the headless run of the longest shipped level, at Normal
/// with no towers. Its lives are raised so that every wave is played out and every mob walks to the
/// goal: the longest run the level can give. The longest level is the one whose run lasts the most game time.
/// </summary>
public static class LevelRunThroughput
{
    public const string Command = "level-run";

    private const int MeasuredRuns = 5;
    private const int Lives = 100_000;
    private const string ScenePrefix = "Endless_";

    public static int Run()
    {
        using (new BenchDataFolder())
        {
            GameTemplates.RegisterAll();
            var scenes = RegionManager.GetAllSceneNames();
            foreach (var scene in scenes)
                SceneManager.Register(ScenePrefix + scene, () => BuildWithoutLoss(scene));
            var longest = scenes.Select(scene => PlayFresh(ScenePrefix + scene)).MaxBy(summary => summary.GameSeconds);
            if (longest == null || longest.Failure != null)
            {
                Console.Error.WriteLine($"{Command}: no level to play ({longest?.Failure ?? "the catalogue is empty"})");
                return 1;
            }

            var runs = Enumerable.Range(0, MeasuredRuns).Select(_ => PlayFresh(longest.Scene)).ToArray();
            var median = runs.OrderBy(run => run.GameSecondsPerWallClockSecond).ElementAt(MeasuredRuns / 2);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{Command}: {median.GameSecondsPerWallClockSecond:0} game s per wall-clock s, {median.Frames / median.WallClockSeconds:0} frames per s (median of {MeasuredRuns} runs)"));
            Console.WriteLine(median.ToString());
            return 0;
        }
    }

    // Every run starts from the game's first-use state, so no run plays on what the one before left.
    private static LevelRunSummary PlayFresh(string scene)
    {
        GameState.Reset();
        return LevelRun.Play(scene, DifficultyTypes.Normal);
    }

    private static void BuildWithoutLoss(string scene)
    {
        var file = LevelFiles.Read(scene);
        file.levelController.health = Lives;
        LevelScene.Build(file);
    }
}
