/*
 * Pins down what CommandLineParser.Parse accepts and refuses, without starting the program. An
 * accepted command line gives a ProgramOptions and an empty error; a refused one gives null and an
 * error naming the reason. The tables hold one command line per row, many of them at the edge of a
 * range, and the refusal rows compare only a part of the message. A change to an option, a limit
 * or a message therefore needs its rows changed here as well.
 */
using Game;

namespace Desktop.Tests;

public sealed class CommandLineParserTests
{
    /// <summary>
    /// Several rows sit on a limit: 2147483647 is the highest frame count, and the click at
    /// 1279,719 hits the last pixel of the 1280 by 720 window on the last frame allowed, 1 of 2.
    /// With -h the result is plain Help, and the frame count given before it is dropped. The ending
    /// .PNG shows that the picture's extension may be in capitals.
    /// </summary>
    public static TheoryData<string[], ProgramOptions> Accepted => new()
    {
        { [], new ProgramOptions(ProgramMode.Window) },
        { new[] { "--frames", "90" }, new ProgramOptions(ProgramMode.Window, 90) },
        { new[] { "--screenshot", "out/shot.PNG", "--frames", "90" }, new ProgramOptions(ProgramMode.Window, 90, "out/shot.PNG") },
        { new[] { "--headless", "--frames", "120" }, new ProgramOptions(ProgramMode.Headless, 120) },
        { new[] { "--scene", "ui-demo" }, new ProgramOptions(ProgramMode.Window, Scene: "ui-demo") },
        { new[] { "--headless", "--frames", "5", "--scene", "engine-view" }, new ProgramOptions(ProgramMode.Headless, 5, Scene: "engine-view") },
        { new[] { "--help" }, new ProgramOptions(ProgramMode.Help) },
        { new[] { "--frames", "5", "-h" }, new ProgramOptions(ProgramMode.Help) },
        { new[] { "--click", "1279,719@1", "--frames", "2" }, new ProgramOptions(ProgramMode.Window, 2, Clicks: [new ScriptedClick(1279, 719, 1)]) },
        { new[] { "--frames", "2147483647" }, new ProgramOptions(ProgramMode.Window, int.MaxValue) },
        { new[] { "--headless", "--level", "Forest_01", "--build", "towers.json" }, new ProgramOptions(ProgramMode.Headless, Level: "Forest_01", BuildScript: "towers.json") },
        { new[] { "--level", "Forest_01", "--build", "towers.json" }, new ProgramOptions(ProgramMode.Window, Level: "Forest_01", BuildScript: "towers.json") },
        { new[] { "--frames", "9", "--screenshot", "a.png", "--player-data" }, new ProgramOptions(ProgramMode.Window, 9, "a.png", PlayerData: true) },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Accepts(string[] args, ProgramOptions expected)
    {
        var options = CommandLineParser.Parse(args, out var error);
        Assert.Equal("", error);
        // Record equality compares a list or array by reference, so two equal click lists would
        // count as different. Clicks is cleared on both sides here and compared item by item
        // below.
        Assert.Equal(expected with { Clicks = null }, options! with { Clicks = null });
        // Without --click both sides must be null; an empty list from the parser would fail.
        Assert.Equal(expected.Clicks, options.Clicks);
    }

    [Theory]
    [InlineData("Forest_03", "Normal", "Forest_03", DifficultyTypes.Normal)]
    [InlineData("forest_03", "hard", "Forest_03", DifficultyTypes.Hard)]
    [InlineData("FOREST_BOSS", "EASY", "Forest_Boss", DifficultyTypes.Easy)]
    [InlineData("Forest_boss", "nOrMaL", "Forest_Boss", DifficultyTypes.Normal)]
    public void LevelAndDifficultyNamesMatchInAnyCaseAndComeBackAsTheGameSpellsThem(
        string level, string difficulty, string canonicalLevel, DifficultyTypes canonicalDifficulty)
    {
        var played = CommandLineParser.Parse(["--headless", "--level", level, "--difficulty", difficulty], out var error);
        // The error is discarded because a refusal shows anyway: the options would be null, and so
        // would the name compared at the end.
        var edited = CommandLineParser.Parse(["--edit", level], out _);

        Assert.Equal("", error);
        // No --frames is given, so this also shows that a headless run needs none when it has a
        // level.
        Assert.Equal(new ProgramOptions(ProgramMode.Headless, Level: canonicalLevel, Difficulty: canonicalDifficulty), played);
        Assert.Equal(canonicalLevel, edited?.Edit);
    }

    [Fact]
    public void TheHelpListsTheLevelsTheDataFolderAndEveryExitCode()
    {
        var usage = CommandLineParser.Usage;

        // The names must stand in exactly this order and with these separators, so a level added
        // in between means changing this text.
        Assert.Contains("Forest_01, Forest_02, Forest_03, Forest_04, Forest_05, Forest_Boss", usage);
        Assert.Contains("TD_DATA_DIR", usage);
        Assert.Contains("~/.local/share/TowerDefense", usage);
        // Looks for the number at the start of a line, between two pairs of spaces, so that the
        // same digit elsewhere in the help doesn't count. Line endings are unified first, as the
        // search expects a bare line feed.
        foreach (var code in new[] { ExitCodes.Success, ExitCodes.Failure, ExitCodes.Usage, ExitCodes.DataFolderUnusable })
            Assert.Contains($"\n  {code}  ", usage.ReplaceLineEndings("\n"));
        // Two codes sharing one number would both be found in the same help line, so their being
        // different is checked separately.
        Assert.Equal(4, new[] { ExitCodes.Success, ExitCodes.Failure, ExitCodes.Usage, ExitCodes.DataFolderUnusable }.Distinct().Count());
    }

    [Fact]
    public void ClicksMayBeGivenMoreThanOnceAndKeepTheirOrder()
    {
        var options = CommandLineParser.Parse(new[] { "--click", "532,198@20", "--frames", "40", "--click", "0,0@1" }, out var error);

        Assert.Equal("", error);
        Assert.NotNull(options);
        // The click for frame 20 stays ahead of the one for frame 1: the parser keeps the order of
        // the command line and doesn't sort by frame.
        Assert.Equal(new[] { new ScriptedClick(532, 198, 20), new ScriptedClick(0, 0, 1) }, options.Clicks);
        Assert.Equal(40, options.Frames);
    }

    /// <summary>
    /// Click frames count from 1 and must stay below --frames: with 5 frames, a click at 5 is
    /// refused and 4 would be the last possible. The points 1280,0 and 0,720 are the first ones
    /// past the right and bottom edges. Repeating --scene is refused even with the same value.
    /// </summary>
    [Theory]
    [InlineData("--scene needs one of: engine-view, ui-demo", "--scene", "nowhere")]
    [InlineData("--scene needs one of", "--scene")]
    [InlineData("--click needs X,Y@F", "--click", "10,20")]
    [InlineData("--click needs X,Y@F", "--click", "10;20@3")]
    [InlineData("--click needs X,Y@F", "--click", "-1,20@3")]
    [InlineData("--click needs X,Y@F", "--click", "1.5,20@3")]
    [InlineData("--click needs X,Y@F", "--click", "10,20@0")]
    [InlineData("--click needs X,Y@F", "--click", "10,20@3@4")]
    [InlineData("--click needs X,Y@F", "--click")]
    [InlineData("needs --frames above 5", "--frames", "5", "--click", "10,20@5")]
    [InlineData("takes no --click", "--headless", "--frames", "5", "--click", "10,20@2")]
    [InlineData("twice", "--scene", "ui-demo", "--scene", "ui-demo")]
    [InlineData("--click 1280,0@1 is outside the window", "--click", "1280,0@1", "--frames", "3")]
    [InlineData("--click 0,720@1 is outside the window", "--click", "0,720@1", "--frames", "3")]
    [InlineData("--click 99999,5@1 is outside the window", "--click", "99999,5@1", "--frames", "3")]
    [InlineData("--scene picks a start scene, and --level opens a level", "--scene", "ui-demo", "--level", "Forest_01")]
    [InlineData("--scene picks a start scene, and --level opens a level", "--level", "Forest_01", "--headless", "--scene", "engine-view")]
    [InlineData("--scene picks a start scene, and --edit opens a level", "--edit", "Forest_01", "--scene", "engine-view")]
    public void RejectsScenesAndClicksItCannotRun(string expectedReason, params string[] args)
    {
        Assert.Null(CommandLineParser.Parse(args, out var error));
        Assert.Contains(expectedReason, error);
    }

    /// <summary>
    /// An option that lacks its value must not swallow the next one, as in "--frames --headless". A
    /// number beyond the int range gets its own "too large" message instead of the general one. The
    /// difficulties "2", "Easy,Hard" and " Hard" are all forms that Enum.TryParse would take, so
    /// the parser has to be stricter than that. The last row shows that --player-data is refused
    /// together with a level, even when a screenshot is asked for.
    /// </summary>
    [Theory]
    [InlineData("unknown argument", "--bogus")]
    [InlineData("unknown argument", "frames")]
    [InlineData("--frames needs", "--frames")]
    [InlineData("--frames needs", "--frames", "0")]
    [InlineData("--frames needs", "--frames", "-3")]
    [InlineData("--frames needs", "--frames", "1.5")]
    [InlineData("--frames 99999999999 is too large: at most 2147483647 frames", "--frames", "99999999999")]
    [InlineData("--frames 2147483648 is too large", "--frames", "2147483648")]
    [InlineData("--frames needs", "--frames", "--headless")]
    [InlineData("twice", "--frames", "3", "--frames", "4")]
    [InlineData("--screenshot needs the path", "--frames", "3", "--screenshot")]
    [InlineData("--screenshot needs the path", "--frames", "3", "--screenshot", "shot.bmp")]
    [InlineData("--screenshot needs --frames", "--screenshot", "shot.png")]
    [InlineData("--headless needs --frames", "--headless")]
    [InlineData("takes no --screenshot", "--headless", "--frames", "3", "--screenshot", "shot.png")]
    [InlineData("--level: there is no level scene 'Forest_99' in the level catalogue; it has Forest_01, ", "--level", "Forest_99")]
    [InlineData("--edit: there is no level scene 'forest 01'", "--edit", "forest 01")]
    [InlineData("--level needs the name", "--level", "--headless")]
    [InlineData("--difficulty needs one of Easy, Normal, Hard", "--level", "Forest_01", "--difficulty", "Brutal")]
    [InlineData("--difficulty needs one of", "--level", "Forest_01", "--difficulty", "2")]
    [InlineData("--difficulty needs one of", "--level", "Forest_01", "--difficulty", "Easy,Hard")]
    [InlineData("--difficulty needs one of", "--level", "Forest_01", "--difficulty", " Hard")]
    [InlineData("--difficulty needs --level", "--difficulty", "hard")]
    [InlineData("--build needs --level SCENE", "--build", "towers.json")]
    [InlineData("--build needs the path", "--headless", "--level", "Forest_01", "--build")]
    [InlineData("--build needs the path", "--headless", "--level", "Forest_01", "--build", "--difficulty", "hard")]
    [InlineData("--player-data keeps a --screenshot run", "--frames", "9", "--player-data")]
    [InlineData("--player-data keeps a --screenshot run", "--level", "Forest_01", "--frames", "9", "--screenshot", "a.png", "--player-data")]
    public void RejectsWithOneLineSayingWhy(string expectedReason, params string[] args)
    {
        Assert.Null(CommandLineParser.Parse(args, out var error));
        Assert.Contains(expectedReason, error);
        // The reason has to fit on one line, whichever rule was broken.
        Assert.DoesNotContain('\n', error);
    }
}
