using Game;

namespace Desktop;

/// <summary>A level played headless by the play bot from a seed, on a throw-away data folder: one summary line, exit code 4 on a broken invariant.</summary>
public static class HeadlessBotRun
{
    public static int Run(ProgramOptions options)
    {
        using var data = new ThrowAwayDataFolder();
        var summary = PlayBotRun.Play(options.Level!, options.Difficulty, options.BotSeed!.Value, options.BotStrategy,
            options.Frames ?? LevelRun.DEFAULT_FRAME_CAP);
        Console.WriteLine(summary.ToString());
        return ExitCode(summary);
    }

    public static int ExitCode(PlayBotSummary summary) => summary.InvariantsKept ? ExitCodes.Success : ExitCodes.InvariantBroken;
}
