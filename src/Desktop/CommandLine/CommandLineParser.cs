/*
 * Turns the argument list into ProgramOptions, or into null and one line of error. Parse first
 * walks the arguments, checking each value by itself and storing it in a local; after the walk it
 * checks how the options combine, and only then fills in defaults. Failures go through Fail and
 * return at once, so the first mistake found is the one reported. Usage draws its names and limits
 * from the same catalogue, enums and constants that Parse checks against, which keeps the help in
 * step with them.
 */
using System.Globalization;
using Engine;
using Game;

namespace Desktop;

/// <summary>Reads the program's arguments; every mistake is one line of explanation.</summary>
public static class CommandLineParser
{
    /// <summary>
    /// Built anew on each read, as it shows the current level catalogue and this machine's data
    /// folder. Text in braces is filled in, and the indentation of the closing quotes is cut from
    /// every line.
    /// </summary>
    public static string Usage => $"""
        Usage: TowerDefense [options]
          (no options)            open the window on the game and run until it is closed
          --scene NAME            start in that scene instead of the game: {ProgramScenes.Options}
                                  (headless runs start in the first)
          --frames N              stop after N frames
          --screenshot FILE.png   with --frames: save the last frame as a PNG (its folder is made if missing)
          --player-data           with --screenshot (not with --level): play on the player's data folder, not
                                  on a throw-away one
          --click X,Y@F           click by script at window pixel X,Y (from the top left, inside the
                                  {WindowSize.Width}x{WindowSize.Height} window) in frame F: the button goes down in frame F,
                                  up in F+1, and the pointer stays; may be given more than once
          --headless              no window; with --frames N, run N frames of 1/60 s at full speed
          --level SCENE           open the level scene; with --headless, play it to its end (or for at
                                  most --frames N) at full speed with no input and print one summary line
          --build FILE            with --level (in the window or --headless): build, upgrade and sell towers as the JSON file
                                  says: a list of entries with "time" (game s), "op" (build, upgrade or
                                  sell), "site" (index) and "tower" (tower type); bad entries are logged and skipped
          --tutorial              with --level in the window: play the tutorial's teaching steps too (a try-out
                                  skips them, as a returning player has seen them; headless runs always do)
          --difficulty LEVEL      with --level: {string.Join(", ", Enum.GetNames<DifficultyTypes>())} (default {DifficultyTypes.Normal})
          --bot SEED              with --headless --level: the play bot plays the level from the seed (a whole number),
                                  checks its invariants every step and prints one summary line
          --bot-strategy NAME     with --bot: {BotStrategies} (default {PlayBotStrategy.Random.ToString().ToLowerInvariant()})
          --edit SCENE            edit the ground of the level scene in the window (keys: press H there)
          --help                  show this text

        Level scenes (for --level and --edit; level and difficulty names in any case):
          {string.Join(", ", LevelScenes())}

        Files: the player's data folder is $TD_DATA_DIR when set, else ~/.local/share/TowerDefense
        (%LOCALAPPDATA%\TowerDefense on Windows); here it is {PersistentData.Path}
        It holds profiles.bin, settings.bin, prefs.json, log.txt, analytics.log and the downloaded
        content. Runs with --level or --screenshot (without --player-data) play on a throw-away folder instead.

        Exit codes:
          {ExitCodes.Success}  done
          {ExitCodes.Failure}  the run went wrong (for example the screenshot could not be written)
          {ExitCodes.Usage}  wrong arguments, or no display for the window
          {ExitCodes.DataFolderUnusable}  the data folder cannot be made or written to
          {ExitCodes.InvariantBroken}  the play bot found a broken invariant (the summary line names it)
        """;

    /// <summary>
    /// Lower case is only for show: Canonical ignores case, so a name copied from here still
    /// matches its enum member.
    /// </summary>
    private static string BotStrategies => string.Join(", ", Enum.GetNames<PlayBotStrategy>().Select(name => name.ToLowerInvariant()));

    /// <summary>
    /// The options, or null with <paramref name="error"/> saying what is wrong. Level scenes are matched
    /// against the level catalogue in any case and given back as the catalogue spells them.
    /// </summary>
    public static ProgramOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        var headless = false;
        // Null means the option was not given, and the combination checks rely on that. Defaults
        // therefore wait until the final return: setting Normal here would make every run without
        // --level fail the --difficulty check.
        int? frames = null;
        string? screenshot = null;
        string? level = null;
        DifficultyTypes? difficulty = null;
        string? scene = null;
        List<ScriptedClick>? clicks = null;
        string? edit = null;
        string? build = null;
        int? botSeed = null;
        PlayBotStrategy? botStrategy = null;
        var tutorial = false;
        var playerData = false;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var argument = args[i];
            // Help returns at once, so nothing after it is read and no combination is checked. A
            // mistake before it still wins: "--frames 0 --help" reports the frame count.
            if (argument is "--help" or "-h")
            {
                error = string.Empty;
                return new ProgramOptions(ProgramMode.Help);
            }
            // Add answers false on a repeat, which only --click may have. Values are stepped over
            // at the end of the loop and never enter the set, so a value may equal one given
            // elsewhere.
            if (!seen.Add(argument) && argument != "--click")
                return Fail($"{argument} is given twice", out error);
            // Only a look ahead: null means the option is the last argument. Options that take a
            // value leave the switch with break and reach the extra step below; flags use
            // continue, so the next argument is read as an option of its own.
            var value = i + 1 < args.Count ? args[i + 1] : null;
            switch (argument)
            {
                case "--headless":
                    headless = true;
                    continue;
                case "--tutorial":
                    tutorial = true;
                    continue;
                case "--player-data":
                    playerData = true;
                    continue;
                case "--frames":
                    // Digits that do not fit an int get their own message: 2147483648 is too
                    // large. A missing value, -5, 1.5 and 0 fall to the general message below.
                    if (IsWholeNumber(value) && !TryParseCount(value, out _))
                        return Fail($"--frames {value} is too large: at most {int.MaxValue} frames", out error);
                    if (!TryParseCount(value, out var count) || count < 1)
                        return Fail("--frames needs a whole number of frames, 1 or more", out error);
                    frames = count;
                    break;
                case "--screenshot":
                    // Only the ending is checked, in any case. That also catches a forgotten path:
                    // in "--screenshot --frames 5" the value would be "--frames".
                    if (value == null || !value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                        return Fail("--screenshot needs the path of a .png file", out error);
                    screenshot = value;
                    break;
                case "--level":
                case "--edit":
                    // A value starting with two dashes is taken for the next option, so "--level
                    // --headless" complains of a missing name, not of an unknown scene.
                    if (value == null || value.StartsWith("--", StringComparison.Ordinal))
                        return Fail($"{argument} needs the name of a level scene", out error);
                    var levelScene = Canonical(value, LevelScenes());
                    if (levelScene == null)
                        return Fail($"{argument}: there is no level scene '{value}' in the level catalogue; it has {string.Join(", ", LevelScenes())}", out error);
                    if (argument == "--level")
                        level = levelScene;
                    else
                        edit = levelScene;
                    break;
                case "--difficulty":
                    // The name is matched as text before Enum.Parse sees it. Enum.Parse alone
                    // would also accept a number such as 1; here that is refused.
                    var difficultyName = value == null ? null : Canonical(value, Enum.GetNames<DifficultyTypes>());
                    if (difficultyName == null)
                        return Fail($"--difficulty needs one of {string.Join(", ", Enum.GetNames<DifficultyTypes>())}", out error);
                    difficulty = Enum.Parse<DifficultyTypes>(difficultyName);
                    break;
                case "--build":
                    if (value == null || value.StartsWith("--", StringComparison.Ordinal))
                        return Fail("--build needs the path of a build script file", out error);
                    build = value;
                    break;
                case "--bot":
                    // Zero is a valid seed, unlike a frame count.
                    if (!TryParseCount(value, out var seed))
                        return Fail($"--bot needs a seed: a whole number from 0 to {int.MaxValue}", out error);
                    botSeed = seed;
                    break;
                case "--bot-strategy":
                    // As with the difficulty, names count and numbers do not.
                    var strategyName = value == null ? null : Canonical(value, Enum.GetNames<PlayBotStrategy>());
                    if (strategyName == null)
                        return Fail($"--bot-strategy needs one of {BotStrategies}", out error);
                    botStrategy = Enum.Parse<PlayBotStrategy>(strategyName);
                    break;
                case "--scene":
                    if (value == null || !ProgramScenes.IsKnown(value))
                        return Fail($"--scene needs one of: {ProgramScenes.Options}", out error);
                    scene = value;
                    break;
                case "--click":
                    if (value == null || !TryParseClick(value, out var click))
                        return Fail("--click needs X,Y@F: whole pixels from the window's top left and a frame of 1 or more", out error);
                    // Pixels count from 0, so the width itself is already outside: in a window
                    // 1280 wide the last X is 1279. Negative values cannot get here, as
                    // TryParseClick takes no sign.
                    if (click.X >= WindowSize.Width || click.Y >= WindowSize.Height)
                        return Fail($"--click {value} is outside the window: X below {WindowSize.Width}, Y below {WindowSize.Height}", out error);
                    (clicks ??= new List<ScriptedClick>()).Add(click);
                    break;
                default:
                    return Fail($"unknown argument '{argument}'", out error);
            }
            // Steps over the value just used; without it the value would be read as the next
            // option and fail as unknown.
            i++;
        }
        // From here on each value is valid by itself and only combinations are checked. Their
        // order decides which message appears when several rules are broken: --edit with both
        // --headless and --level reports the --headless clash.
        if (edit != null && headless)
            return Fail("--edit needs the window, so it takes no --headless", out error);
        if (edit != null && level != null)
            return Fail("--edit and --level both open a level; give one of them", out error);
        // The check above leaves at most one of level and edit set, so the message can name the
        // one that was given.
        if (scene != null && (level ?? edit) != null)
            return Fail($"--scene picks a start scene, and {(level != null ? "--level" : "--edit")} opens a level instead; give one of them", out error);
        if (headless && screenshot != null)
            return Fail("--headless draws nothing, so it takes no --screenshot", out error);
        // A headless run needs something to end it: a frame count or a level to play out.
        if (headless && frames == null && level == null)
            return Fail("--headless needs --frames N or --level SCENE", out error);
        if (build != null && level == null)
            return Fail("--build needs --level SCENE", out error);
        if (botSeed != null && (!headless || level == null))
            return Fail("--bot plays a level headless: it needs --headless and --level SCENE", out error);
        if (botSeed != null && build != null)
            return Fail("--bot and --build both play the level; give one of them", out error);
        // A seed has by now been shown to come with --headless and --level, so this one test ties
        // the strategy to both.
        if (botStrategy != null && botSeed == null)
            return Fail("--bot-strategy needs --bot SEED", out error);
        if (tutorial && (headless || level == null))
            return Fail("--tutorial plays the teaching steps of a level try-out in the window: it needs --level SCENE and no --headless", out error);
        if (difficulty != null && level == null)
            return Fail("--difficulty needs --level SCENE", out error);
        if (screenshot != null && frames == null)
            return Fail("--screenshot needs --frames N", out error);
        // A screenshot already needs --frames by the check above, so --player-data needs it too.
        if (playerData && (screenshot == null || level != null))
            return Fail("--player-data keeps a --screenshot run on the player's data; a --level run is always a try-out", out error);
        if (headless && clicks != null)
            return Fail("--headless has no window to click in, so it takes no --click", out error);
        foreach (var click in clicks ?? [])
        {
            // The button goes up one frame after it goes down, so a click in frame F needs at
            // least F + 1 frames: with --frames 10 the last one allowed is frame 9. Without
            // --frames the comparison with null is false and any click frame passes.
            if (click.Frame >= frames)
                return Fail($"--click in frame {click.Frame} needs --frames above {click.Frame}: the button is let go in the next frame", out error);
        }
        error = string.Empty;
        // Level, scene and edit runs have no mode of their own; the fields that are not null tell
        // them apart.
        return new ProgramOptions(headless ? ProgramMode.Headless : ProgramMode.Window, frames, screenshot, level, difficulty ?? DifficultyTypes.Normal, scene, clicks, edit, build,
            botSeed, botStrategy ?? PlayBotStrategy.Random, tutorial, playerData);
    }

    /// <summary>
    /// Entries without a scene name are dropped, so an empty argument cannot match one and the help
    /// lists no blanks.
    /// </summary>
    private static IEnumerable<string> LevelScenes() => RegionManager.GetAllSceneNames().Where(scene => !string.IsNullOrEmpty(scene));

    /// <summary>The name as <paramref name="names"/> spell it, matched in any case; null when none matches.</summary>
    private static string? Canonical(string given, IEnumerable<string> names) =>
        names.FirstOrDefault(name => string.Equals(name, given, StringComparison.OrdinalIgnoreCase));

    /// <summary>"X,Y@F" with whole numbers, X and Y from 0, F from 1.</summary>
    private static bool TryParseClick(string text, out ScriptedClick click)
    {
        click = default;
        // Each split must give exactly two pieces: "10,20@3" becomes X 10, Y 20, frame 3, while
        // "10,20", "10,20@3@4" and "10,20@0" are refused.
        var at = text.Split('@');
        if (at.Length != 2)
            return false;
        var position = at[0].Split(',');
        if (position.Length != 2 || !TryParseCount(position[0], out var x) || !TryParseCount(position[1], out var y) || !TryParseCount(at[1], out var frame) || frame < 1)
            return false;
        click = new ScriptedClick(x, y, frame);
        return true;
    }

    /// <summary>
    /// NumberStyles.None allows digits only, without sign, spaces or separators, so a parsed value
    /// is 0 or more. Null, empty text and numbers above int.MaxValue answer false.
    /// </summary>
    private static bool TryParseCount(string? text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Tells a number too long for an int from text that is no number at all, since TryParseCount
    /// answers false for both.
    /// </summary>
    private static bool IsWholeNumber(string? text) => !string.IsNullOrEmpty(text) && text.All(char.IsAsciiDigit);

    /// <summary>
    /// Sets the message and answers null in one call, so that a check can report its mistake and
    /// leave Parse in a single return statement.
    /// </summary>
    private static ProgramOptions? Fail(string message, out string error)
    {
        error = message;
        return null;
    }
}
