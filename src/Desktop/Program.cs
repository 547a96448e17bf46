using Game;

namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = CommandLineParser.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine($"error: {error} (see --help)");
            return ExitCodes.Usage;
        }
        if (options.Mode == ProgramMode.Help)
            return ShowHelp();

        var startScene = ProgramScenes.RegisterAll(options.Scene);
        FlowScenes.Register();
        UITemplates.Register();
        MobTemplates.Register();
        EffectTemplates.Register();
        IceQueenTemplate.Register();
        LevelScenes.RegisterAll();
        foreach (var scene in new[] { options.Level, options.Edit })
        {
            if (scene != null && !LevelScenes.IsLevelScene(scene))
            {
                Console.Error.WriteLine($"error: there is no level scene '{scene}' in the level catalogue (see --help)");
                return ExitCodes.Usage;
            }
        }

        return options.Mode switch
        {
            ProgramMode.Headless when options.Level != null => HeadlessLevelRun.Run(options),
            ProgramMode.Headless => HeadlessRun.Run(options, startScene),
            _ => RunWindow(options, startScene),
        };
    }

    /// <summary>The game from its start scene, or the scene or level asked for; try-outs of a level or a screenshot play on throw-away data.</summary>
    private static int RunWindow(ProgramOptions options, string startScene)
    {
        if (options.Edit != null)
            return WindowRun.Run(options, EditScene.Register(options.Edit));
        using var data = options.Level != null || options.ScreenshotPath != null ? new ThrowAwayDataFolder() : null;
        if (options.Level == null)
            return WindowRun.Run(options, options.Scene == null ? FlowScenes.START_SCENE_NAME : startScene);
        LevelRun.UseDifficulty(options.Difficulty);
        return WindowRun.Run(options, options.Level);
    }

    private static int ShowHelp()
    {
        Console.WriteLine(CommandLineParser.Usage);
        return ExitCodes.Success;
    }
}
