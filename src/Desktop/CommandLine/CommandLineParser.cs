using System.Globalization;

namespace Desktop;

/// <summary>Reads the program's arguments; every mistake is one line of explanation.</summary>
public static class CommandLineParser
{
    public const string Usage = """
        Usage: TowerDefense [options]
          (no options)            open the window and run until it is closed
          --frames N              stop after N frames
          --screenshot FILE.png   with --frames: save the last frame as a PNG
          --headless              no window; with --frames N, run N frames of 1/60 s at full speed
          --help                  show this text
        """;

    /// <summary>The options, or null with <paramref name="error"/> saying what is wrong.</summary>
    public static ProgramOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        var headless = false;
        int? frames = null;
        string? screenshot = null;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var argument = args[i];
            if (argument is "--help" or "-h")
            {
                error = string.Empty;
                return new ProgramOptions(ProgramMode.Help);
            }
            if (!seen.Add(argument))
                return Fail($"{argument} is given twice", out error);
            switch (argument)
            {
                case "--headless":
                    headless = true;
                    break;
                case "--frames":
                    if (i + 1 >= args.Count || !int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var count) || count < 1)
                        return Fail("--frames needs a whole number of frames, 1 or more", out error);
                    frames = count;
                    i++;
                    break;
                case "--screenshot":
                    if (i + 1 >= args.Count || !args[i + 1].EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                        return Fail("--screenshot needs the path of a .png file", out error);
                    screenshot = args[++i];
                    break;
                default:
                    return Fail($"unknown argument '{argument}'", out error);
            }
        }
        if (headless && screenshot != null)
            return Fail("--headless draws nothing, so it takes no --screenshot", out error);
        if (headless && frames == null)
            return Fail("--headless needs --frames N", out error);
        if (screenshot != null && frames == null)
            return Fail("--screenshot needs --frames N", out error);
        error = string.Empty;
        return new ProgramOptions(headless ? ProgramMode.Headless : ProgramMode.Window, frames, screenshot);
    }

    private static ProgramOptions? Fail(string message, out string error)
    {
        error = message;
        return null;
    }
}
