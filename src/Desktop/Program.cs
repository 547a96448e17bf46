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
        UITemplates.Register();
        MobTemplates.Register();
        EffectTemplates.Register();
        IceQueenTemplate.Register();
        LevelScenes.RegisterAll();
        if (options.Level != null && !LevelScenes.IsLevelScene(options.Level))
        {
            Console.Error.WriteLine($"error: there is no level scene '{options.Level}' in the level catalogue (see --help)");
            return ExitCodes.Usage;
        }

        return options.Mode switch
        {
            ProgramMode.Headless when options.Level != null => HeadlessLevelRun.Run(options),
            ProgramMode.Headless => HeadlessRun.Run(options, startScene),
            _ => WindowRun.Run(options, WindowScene(options, startScene)),
        };
    }

    private static string WindowScene(ProgramOptions options, string startScene)
    {
        if (options.Level == null)
            return startScene;
        LevelRun.UseDifficulty(options.Difficulty);
        return options.Level;
    }

    private static int ShowHelp()
    {
        Console.WriteLine(CommandLineParser.Usage);
        return ExitCodes.Success;
    }
}
