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

        EngineViewScene.Register();
        return options.Mode switch
        {
            ProgramMode.Help => ShowHelp(),
            ProgramMode.Headless => HeadlessRun.Run(options, EngineViewScene.Name),
            _ => WindowRun.Run(options, EngineViewScene.Name),
        };
    }

    private static int ShowHelp()
    {
        Console.WriteLine(CommandLineParser.Usage);
        return ExitCodes.Success;
    }
}
