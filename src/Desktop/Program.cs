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

        EngineViewScene.Register();
        MobTemplates.Register();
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
            ProgramMode.Headless => HeadlessRun.Run(options, EngineViewScene.Name),
            _ => WindowRun.Run(options, WindowScene(options)),
        };
    }

    private static string WindowScene(ProgramOptions options)
    {
        if (options.Edit != null)
            return EditScene.Register(options.Edit);
        if (options.Level == null)
            return EngineViewScene.Name;
        LevelRun.UseDifficulty(options.Difficulty);
        return options.Level;
    }

    private static int ShowHelp()
    {
        Console.WriteLine(CommandLineParser.Usage);
        return ExitCodes.Success;
    }
}
