/*
 * Checks the bot mode at three levels: how CommandLineParser reads or refuses its options, what a
 * real headless run prints, and which exit code HeadlessBotRun derives from a summary. Only the
 * run test starts the program as a child process; the others call the game's classes directly.
 */
using System.Text.RegularExpressions;
using Game;

namespace Desktop.Tests;

public sealed class BotModeTests
{
    /// <summary>
    /// The seeds 0 and 2147483647 are the two ends of the accepted range. Rows without
    /// --bot-strategy or --difficulty pin the defaults, Random and Normal, and "forest_02" must
    /// come back as "Forest_02".
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless", "--level", "forest_02", "--bot", "7" }, "Forest_02", 7, PlayBotStrategy.Random, DifficultyTypes.Normal)]
    [InlineData(new[] { "--bot", "0", "--bot-strategy", "BEST", "--headless", "--level", "Forest_Boss", "--difficulty", "hard" }, "Forest_Boss", 0,
        PlayBotStrategy.Best, DifficultyTypes.Hard)]
    [InlineData(new[] { "--headless", "--level", "Forest_01", "--bot", "2147483647", "--bot-strategy", "nothing" }, "Forest_01", int.MaxValue,
        PlayBotStrategy.Nothing, DifficultyTypes.Normal)]
    public void TheBotTakesASeedAStrategyInAnyCaseAndTheLevelsDifficulty(string[] args, string level, int seed, PlayBotStrategy strategy, DifficultyTypes difficulty)
    {
        var options = CommandLineParser.Parse(args, out var error);

        Assert.Equal("", error);
        Assert.Equal(new ProgramOptions(ProgramMode.Headless, Level: level, Difficulty: difficulty, BotSeed: seed, BotStrategy: strategy), options);
    }

    /// <summary>
    /// The seeds -1 and 2147483648 lie one step outside the range accepted above. The other rows
    /// each break one rule about what --bot must or must not be combined with.
    /// </summary>
    [Theory]
    [InlineData("--bot needs a seed", "--headless", "--level", "Forest_01", "--bot", "-1")]
    [InlineData("--bot needs a seed", "--headless", "--level", "Forest_01", "--bot", "lucky")]
    [InlineData("--bot needs a seed", "--headless", "--level", "Forest_01", "--bot", "2147483648")]
    [InlineData("--bot plays a level headless", "--level", "Forest_01", "--bot", "1")]
    [InlineData("--bot plays a level headless", "--headless", "--frames", "5", "--bot", "1")]
    [InlineData("--bot and --build both play the level", "--headless", "--level", "Forest_01", "--bot", "1", "--build", "towers.json")]
    [InlineData("--bot-strategy needs --bot SEED", "--headless", "--level", "Forest_01", "--bot-strategy", "best")]
    [InlineData("--bot-strategy needs one of random, best, nothing", "--headless", "--level", "Forest_01", "--bot", "1", "--bot-strategy", "clever")]
    public void RejectsABotWithoutALevelToPlayHeadlessOrWithABadSeedOrStrategy(string expectedReason, params string[] args)
    {
        Assert.Null(CommandLineParser.Parse(args, out var error));
        Assert.Contains(expectedReason, error);
    }

    [Fact]
    public void ABotRunPrintsOneSummaryLineWithItsFieldsAndExitsZeroWhenTheInvariantsHold()
    {
        var run = ProgramRun.Start(["--headless", "--level", "Forest_01", "--bot", "3", "--frames", "3600"]);

        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        // Single fails on a second non-empty line, so anything else printed to the output during a
        // bot run breaks this test.
        var line = Assert.Single(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        // The pattern leaves most counts open but demands at least one tower built, so a bot that
        // does nothing fails. The 3600 frames must come out as 60.0 game seconds, that is 60
        // frames to the second, and the level must still be unfinished by then.
        Assert.Matches(new Regex(@"^bot Forest_01 \(Normal, random, seed 3\): result unfinished, stars 0, lives \d+, gold \d+, towers built [1-9]\d*, " +
            @"upgraded \d+, sold \d+, seals 0, fields 0, skills used \d+, waves \d+/6, mobs spawned \d+, killed \d+, leaked \d+, 60\.0 game s, invariants kept$"), line);
    }

    [Fact]
    public void ABrokenInvariantIsExitCode4AndAKeptOne0()
    {
        // Both summaries share this lost level and differ only in the last argument, the broken
        // invariant's text or null. Losing therefore still counts as Success.
        var level = new LevelRunSummary("Forest_01", DifficultyTypes.Normal, LevelRunSummary.LOST, 0, 0, 5, 2, 6, 20, 8, 12, 40f, 2400, 0.5d);

        Assert.Equal(ExitCodes.InvariantBroken, HeadlessBotRun.ExitCode(new PlayBotSummary(level, PlayBotStrategy.Random, 1, new PlayBotCounts(), "the gold is -1")));
        Assert.Equal(ExitCodes.Success, HeadlessBotRun.ExitCode(new PlayBotSummary(level, PlayBotStrategy.Random, 1, new PlayBotCounts(), null)));
        Assert.NotEqual(ExitCodes.Failure, ExitCodes.InvariantBroken);
    }
}
