using System.Globalization;

namespace Desktop;

/// <summary>Reads the program's arguments; every mistake is one line of explanation.</summary>
public static class CommandLineParser
{
    public static string Usage => $"""
        Usage: TowerDefense [options]
          (no options)            open the window and run until it is closed
          --scene NAME            start in that scene: {ProgramScenes.Options} (the first is the default)
          --frames N              stop after N frames
          --screenshot FILE.png   with --frames: save the last frame as a PNG
          --click X,Y@F           click by script at window pixel X,Y (from the top left) in frame F:
                                  the button goes down in frame F, up in F+1, and the pointer stays;
                                  may be given more than once
          --headless              no window; with --frames N, run N frames of 1/60 s at full speed
          --help                  show this text
        """;

    /// <summary>The options, or null with <paramref name="error"/> saying what is wrong.</summary>
    public static ProgramOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        var headless = false;
        int? frames = null;
        string? screenshot = null;
        string? scene = null;
        List<ScriptedClick>? clicks = null;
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
        if (headless && clicks != null)
            return Fail("--headless has no window to click in, so it takes no --click", out error);
        foreach (var click in clicks ?? [])
        {
            if (click.Frame >= frames)
                return Fail($"--click in frame {click.Frame} needs --frames above {click.Frame}: the button is let go in the next frame", out error);
        }
        error = string.Empty;
        return new ProgramOptions(headless ? ProgramMode.Headless : ProgramMode.Window, frames, screenshot, scene, clicks);
    }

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
