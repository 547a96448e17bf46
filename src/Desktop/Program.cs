using Game;

namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Every mode: the engine's failures belong in log.txt, and the console gets one line per problem.
        ZemDebug.HookEngineLog();
        ZemDebug.EchoToConsole(Console.Error);

        var options = CommandLineParser.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine($"error: {error} (see --help)");
            return ExitCodes.Usage;
        }
        if (options.Mode == ProgramMode.Help)
        {
            Console.WriteLine(CommandLineParser.Usage);
            return ExitCodes.Success;
        }

        var startScene = ProgramScenes.RegisterAll(options.Scene);
        FlowScenes.Register();
        UITemplates.Register();
        GameTemplates.RegisterAll();

        return options.Mode switch
        {
            ProgramMode.Headless when options.BotSeed != null => HeadlessBotRun.Run(options),
            ProgramMode.Headless when options.Level != null => HeadlessLevelRun.Run(options),
            ProgramMode.Headless => HeadlessRun.Run(options, startScene),
            _ => RunWindow(options, startScene),
        };
    }

    /// <summary>The game from its start scene, or the scene or level asked for; try-outs of a level or a screenshot (unless kept on the player's data) play on throw-away data.</summary>
    private static int RunWindow(ProgramOptions options, string startScene)
    {
        var tryOut = options.Edit == null && (options.Level != null || (options.ScreenshotPath != null && !options.PlayerData));
        using var data = tryOut ? new ThrowAwayDataFolder() : null;
        if (data == null && DataFolderCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return ExitCodes.DataFolderUnusable;
        }
        if (options.Edit != null)
            return WindowRun.Run(options, EditScene.Register(options.Edit));
        if (options.Level == null)
            return WindowRun.Run(options, options.Scene == null ? FlowScenes.START_SCENE_NAME : startScene);
        return RunLevelWindow(options, options.Level);
    }

    /// <summary>A level try-out in the window, with its build script when one is given; it prints where the level stood when it closes.</summary>
    private static int RunLevelWindow(ProgramOptions options, string level)
    {
        LevelRun.UseDifficulty(options.Difficulty);
        GameEventManager.IsTutorialSkipped = !options.Tutorial;
        var script = options.BuildScript == null ? null : BuildScript.ReadFile(options.BuildScript);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        return WindowRun.Run(options, level, script == null ? null : () => BuildScriptRunner.Start(script),
            frames => Console.WriteLine(LevelRun.SummarizeCurrent(level, options.Difficulty, frames, clock.Elapsed.TotalSeconds)));
    }
}
