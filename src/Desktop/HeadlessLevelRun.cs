using Game;

namespace Desktop;

/// <summary>
/// A level played headless to its end: no input but an optional build script, full speed, one summary line. It plays in a throw-away
/// data folder, so the player's profiles and settings are neither read nor written.
/// </summary>
public static class HeadlessLevelRun
{
    public static int Run(ProgramOptions options)
    {
        var scene = options.Level!;
        try
        {
            LevelFiles.Read(scene);
        }
        catch (InvalidDataException failure)
        {
            Console.Error.WriteLine($"error: the level {scene} cannot be played: {failure.Message}");
            return ExitCodes.Failure;
        }

        using var data = new ThrowAwayDataFolder();
        var script = options.BuildScript == null ? null : BuildScript.ReadFile(options.BuildScript);
        var summary = LevelRun.Play(scene, options.Difficulty, options.Frames ?? LevelRun.DEFAULT_FRAME_CAP, script);
        foreach (var fault in script?.Faults ?? [])
            Console.Error.WriteLine("warning: " + fault);
        Console.WriteLine(summary.ToString());
        if (summary.Failure == null)
            return ExitCodes.Success;
        Console.Error.WriteLine($"error: the level {scene} cannot start: {summary.Failure}");
        return ExitCodes.Failure;
    }
}
