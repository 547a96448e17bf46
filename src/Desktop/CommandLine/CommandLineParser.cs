using System.Globalization;
using Game;

namespace Desktop;

/// <summary>Reads the program's arguments; every mistake is one line of explanation.</summary>
public static class CommandLineParser
{
    public static string Usage => $"""
        Usage: TowerDefense [options]
          (no options)            open the window on the game and run until it is closed
          --scene NAME            start in that scene instead of the game: {ProgramScenes.Options}
                                  (headless runs start in the first)
          --frames N              stop after N frames
          --screenshot FILE.png   with --frames: save the last frame as a PNG
          --click X,Y@F           click by script at window pixel X,Y (from the top left) in frame F:
                                  the button goes down in frame F, up in F+1, and the pointer stays;
                                  may be given more than once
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
        string? scene = null;
        List<ScriptedClick>? clicks = null;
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
            if (!seen.Add(argument) && argument != "--click")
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
                case "--scene":
                    if (i + 1 >= args.Count || !ProgramScenes.IsKnown(args[i + 1]))
                        return Fail($"--scene needs one of: {ProgramScenes.Options}", out error);
                    scene = args[++i];
                    break;
                case "--click":
                    if (i + 1 >= args.Count || !TryParseClick(args[i + 1], out var click))
                        return Fail("--click needs X,Y@F: whole pixels from the window's top left and a frame of 1 or more", out error);
                    (clicks ??= new List<ScriptedClick>()).Add(click);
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
        if (headless && clicks != null)
            return Fail("--headless has no window to click in, so it takes no --click", out error);
        foreach (var click in clicks ?? [])
        {
            if (click.Frame >= frames)
                return Fail($"--click in frame {click.Frame} needs --frames above {click.Frame}: the button is let go in the next frame", out error);
        }
        error = string.Empty;
        return new ProgramOptions(headless ? ProgramMode.Headless : ProgramMode.Window, frames, screenshot, level, difficulty ?? DifficultyTypes.Normal, scene, clicks, edit);
    }
        
    // Member names only: a number would name a difficulty the game does not have.
    private static bool TryParseDifficulty(string text, out DifficultyTypes difficulty) =>
        Enum.TryParse(text, ignoreCase: true, out difficulty) && Enum.IsDefined(difficulty) && !char.IsAsciiDigit(text[0]) && text[0] != '-';

    /// <summary>"X,Y@F" with whole numbers, X and Y from 0, F from 1.</summary>
    private static bool TryParseClick(string text, out ScriptedClick click)
    {
        click = default;
        var at = text.Split('@');
        if (at.Length != 2)
            return false;
        var position = at[0].Split(',');
        if (position.Length != 2 || !TryParseCount(position[0], out var x) || !TryParseCount(position[1], out var y) || !TryParseCount(at[1], out var frame) || frame < 1)
            return false;
        click = new ScriptedClick(x, y, frame);
        return true;
    }

    private static bool TryParseCount(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    private static ProgramOptions? Fail(string message, out string error)
    {
        error = message;
        return null;
    }
}
