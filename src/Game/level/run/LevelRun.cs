using System.Diagnostics;
using Engine;

namespace Game;

/// <summary>
/// Plays a level with no window and no input, at full speed on a hand-stepped clock, until the level
/// has ended and handed its result over, or until the frame cap.
/// </summary>
public static class LevelRun
{
    /// <summary>An hour of game time at 60 frames a second.</summary>
    public const int DEFAULT_FRAME_CAP = 60 * 60 * 60;

    /// <summary>
    /// Plays the registered level scene at the difficulty, making the current profile play at it, with
    /// the build script's towers when one is given. A player (the play bot) is started with the level and asked after
    /// every frame whether to go on.
    /// </summary>
    public static LevelRunSummary Play(string sceneName, DifficultyTypes difficulty, int frameCap = DEFAULT_FRAME_CAP, BuildScript? script = null,
        ILevelRunPlayer? player = null)
    {
        UseDifficulty(difficulty);
        TowerStats.Reset();
        // Nobody answers the tutorial in a headless run.
        GameEventManager.IsTutorialSkipped = true;
        var clock = Stopwatch.StartNew();
        using var run = new SteppedRun(new HeadlessBackend(), sceneName);
        var controller = GlobalManager.currentLevelController;
        if (controller != null && script != null)
            BuildScriptRunner.Start(script);
        if (controller != null)
            player?.Start(controller);
        try
        {
            while (controller != null && run.FramesRun < frameCap && !controller.IsResultHandedOver && controller.StartFailure == null)
            {
                run.Frame();
                if (player?.AfterFrame() == false)
                    break;
            }
        }
        finally
        {
            // Leaving the level, as a scene load does.
            GameEventManager.Enable(false);
        }
        clock.Stop();

        return Summarize(sceneName, difficulty, controller, run.FramesRun, clock.Elapsed.TotalSeconds);
    }

    /// <summary>What the level being played has come to so far, as the window's try-out prints it when it closes.</summary>
    public static LevelRunSummary SummarizeCurrent(string sceneName, DifficultyTypes difficulty, int frames, double wallSeconds) =>
        Summarize(sceneName, difficulty, GlobalManager.currentLevelController, frames, wallSeconds);

    /// <summary>Makes the current profile play at the difficulty; nothing is saved.</summary>
    public static void UseDifficulty(DifficultyTypes difficulty)
    {
        var profile = ProfileManager.CurrentProfile;
        if (profile != null)
            profile.Difficulty = difficulty;
    }

    private static LevelRunSummary Summarize(string sceneName, DifficultyTypes difficulty, LevelController? controller, int frames, double wallSeconds)
    {
        var failure = controller == null ? "the scene " + sceneName + " holds no level" : controller.StartFailure;
        var waves = controller?.waveController;
        var statistics = controller?.statistics ?? new LevelStatistics();
        var alive = controller?.mobList.Count ?? 0;
        var killed = Math.Max(0, statistics.mobsSpawned - statistics.mobsLeaked - alive);
        var result = failure != null ? LevelRunSummary.FAILED : controller!.Result switch
        {
            LevelResult.Won => LevelRunSummary.WON,
            LevelResult.Lost => LevelRunSummary.LOST,
            _ => LevelRunSummary.UNFINISHED,
        };
        return new LevelRunSummary(sceneName, difficulty, result, controller?.Stars ?? 0, controller?.Health ?? 0, controller?.gold ?? 0,
            waves?.WavesSpawned ?? 0, waves?.TotalWavesCount ?? 0, statistics.mobsSpawned, killed, statistics.mobsLeaked,
            Time.time, frames, wallSeconds, failure, TowerStats.Built, TowerStats.ShotsFired, TowerStats.KillsByTowers);
    }
}
