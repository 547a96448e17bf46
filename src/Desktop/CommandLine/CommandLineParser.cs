using System.Globalization;
using Game;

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
          --level SCENE           open the level scene (e.g. Forest_01); with --headless, play it to its
                                  end (or for at most --frames N) at full speed with no input and
                                  print one summary line
          --difficulty LEVEL      with --level: Easy, Normal (the default) or Hard
          --edit SCENE            edit the ground of the level scene in the window (keys: press H there)
          --help                  show this text
        """;

    /// <summary>The options, or null with <paramref name="error"/> saying what is wrong.</summary>
    public static ProgramOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        var headless = false;
        int? frames = null;
        string? screenshot = null;
        string? level = null;
        DifficultyTypes? difficulty = null;
        string? edit = null;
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
                case "--level":
                    if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        return Fail("--level needs the name of a level scene", out error);
                    level = args[++i];
                    break;
                case "--difficulty":
                    if (i + 1 >= args.Count || !TryParseDifficulty(args[i + 1], out var chosen))
                        return Fail("--difficulty needs Easy, Normal or Hard", out error);
                    difficulty = chosen;
                    i++;
                    break;
                case "--edit":
                    if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        return Fail("--edit needs the name of a level scene", out error);
                    edit = args[++i];
                    break;
                default:
                    return Fail($"unknown argument '{argument}'", out error);
            }
        }
        if (edit != null && headless)
            return Fail("--edit needs the window, so it takes no --headless", out error);
        if (edit != null && level != null)
            return Fail("--edit and --level both open a level; give one of them", out error);
        if (headless && screenshot != null)
            return Fail("--headless draws nothing, so it takes no --screenshot", out error);
        if (headless && frames == null && level == null)
            return Fail("--headless needs --frames N or --level SCENE", out error);
        if (difficulty != null && level == null)
            return Fail("--difficulty needs --level SCENE", out error);
        if (screenshot != null && frames == null)
            return Fail("--screenshot needs --frames N", out error);
        error = string.Empty;
        return new ProgramOptions(headless ? ProgramMode.Headless : ProgramMode.Window, frames, screenshot, level, difficulty ?? DifficultyTypes.Normal, edit);
    }

    // Member names only: a number would name a difficulty the game does not have.
    private static bool TryParseDifficulty(string text, out DifficultyTypes difficulty) =>
        Enum.TryParse(text, ignoreCase: true, out difficulty) && Enum.IsDefined(difficulty) && !char.IsAsciiDigit(text[0]) && text[0] != '-';

    private static ProgramOptions? Fail(string message, out string error)
    {
        error = message;
        return null;
    }
}
