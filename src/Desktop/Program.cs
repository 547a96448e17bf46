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

        var startScene = ProgramScenes.RegisterAll(options.Scene);
        return options.Mode switch
        {
            ProgramMode.Help => ShowHelp(),
            ProgramMode.Headless => HeadlessRun.Run(options, startScene),
            _ => WindowRun.Run(options, startScene),
        };
    }

    private static int ShowHelp()
    {
        Console.WriteLine(CommandLineParser.Usage);
        return ExitCodes.Success;
    }
}
