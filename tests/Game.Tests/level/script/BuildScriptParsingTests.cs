/*
 * Feeds texts and a missing path to the build script reader and checks that bad input costs at
 * most the faulty entry or yields an empty script, with one fault and no exception. Parse turns a
 * text into entries ordered by time, and ReadFile does so from a path. The headless game captures
 * the log, so the tests can also count the lines written there.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class BuildScriptParsingTests : IDisposable
{
    /// <summary>
    /// Its time of 5 is later than that of the entry placed last in the test, so the expected order
    /// shows the sorting as well.
    /// </summary>
    private const string Good = """{"time": 5, "op": "build", "site": 1, "tower": "Tower_Red_L1"}""";

    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Some values would slip through a plain enum parse: "1" and "8" are accepted there as
    /// numbers, and "none" is a real member of TowerTypes, yet no tower to build.
    /// </summary>
    [Theory]
    [InlineData("""{"op": "build", "site": 0, "tower": "Tower_Red_L1"}""", "\"time\"")]
    [InlineData("""{"time": -1, "op": "build", "site": 0, "tower": "Tower_Red_L1"}""", "\"time\"")]
    [InlineData("""{"time": "soon", "op": "build", "site": 0, "tower": "Tower_Red_L1"}""", "\"time\"")]
    [InlineData("""{"time": 1, "op": "demolish", "site": 0}""", "\"op\"")]
    [InlineData("""{"time": 1, "op": "1", "site": 0, "tower": "Tower_Red_L1"}""", "\"op\"")]
    [InlineData("""{"time": 1, "op": "build", "site": -2, "tower": "Tower_Red_L1"}""", "\"site\"")]
    [InlineData("""{"time": 1, "op": "build", "site": 1.5, "tower": "Tower_Red_L1"}""", "\"site\"")]
    [InlineData("""{"time": 1, "op": "build", "site": 0}""", "\"tower\"")]
    [InlineData("""{"time": 1, "op": "upgrade", "site": 0, "tower": "Tower_Purple_L9"}""", "\"tower\"")]
    [InlineData("""{"time": 1, "op": "build", "site": 0, "tower": "none"}""", "\"tower\"")]
    [InlineData("""{"time": 1, "op": "build", "site": 0, "tower": "8"}""", "\"tower\"")]
    [InlineData("""{"time": 1, "op": "cast", "skill": "Meteor", "x": 1, "z": 1}""", "\"skill\"")]
    [InlineData("""{"time": 1, "op": "cast", "skill": "FlameStrike", "x": 1}""", "\"x\" and \"z\"")]
    [InlineData("""{"time": 1, "op": "cast", "skill": "SwapPosition", "sites": [1, 1]}""", "\"sites\"")]
    [InlineData("""[1, 2]""", "Array")]
    public void ABadEntryIsSkippedWithOneLoggedLineAndTheGoodOnesStay(string badEntry, string named)
    {
        // The bad entry stands between two good ones and is called entry 1, as counting starts at
        // zero. "Sell" with a capital shows that the case of an operation does not matter.
        var script = BuildScript.Parse($"[{Good}, {badEntry}, {{\"time\": 0, \"op\": \"Sell\", \"site\": 3}}]", "test.json");

        Assert.Equal([new BuildScriptEntry(0f, BuildScriptOp.Sell, 3, TowerTypes.none), new BuildScriptEntry(5f, BuildScriptOp.Build, 1, TowerTypes.Tower_Red_L1)],
            script.Entries);
        var fault = Assert.Single(script.Faults);
        Assert.Contains("entry 1 is skipped", fault, StringComparison.Ordinal);
        Assert.Contains(named, fault, StringComparison.Ordinal);
        Assert.Equal(1, game.LinesContaining("entry 1 is skipped"));
    }

    /// <summary>
    /// The last two texts are valid JSON but no array; even a correct entry is not accepted without
    /// the list around it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("""{"time": 0, "op": "build", "site": 0, "tower": "Tower_Red_L1"}""")]
    [InlineData("\"build everything\"")]
    public void AFileThatIsNoListOfEntriesGivesAnEmptyScriptAndOneLine(string text)
    {
        var script = BuildScript.Parse(text, "broken.json");

        Assert.Empty(script.Entries);
        Assert.Single(script.Faults);
        Assert.Equal(1, game.LinesContaining("\"broken.json\""));
    }

    [Fact]
    public void AMissingFileGivesAnEmptyScriptAndOneLine()
    {
        // The new Guid makes sure that not even the folder exists.
        var script = BuildScript.ReadFile(Path.Combine(Path.GetTempPath(), "no-such-folder-" + Guid.NewGuid(), "script.json"));

        Assert.Empty(script.Entries);
        Assert.Contains("cannot be read", Assert.Single(script.Faults), StringComparison.Ordinal);
    }

    [Fact]
    public void EntriesOfTheSameTimeKeepTheFilesOrder()
    {
        // Both entries at time 2 concern site 0, and the sale must stay ahead of the build or the
        // site would still be occupied. A sort that may reorder equal times would break this.
        var script = BuildScript.Parse("""
            // comments and a trailing comma are allowed
            [
              {"time": 2, "op": "sell", "site": 0},
              {"time": 1, "op": "build", "site": 0, "tower": "Tower_Red_L1"},
              {"time": 2, "op": "build", "site": 0, "tower": "Tower_Green_L1"},
            ]
            """, "order.json");

        Assert.Equal([BuildScriptOp.Build, BuildScriptOp.Sell, BuildScriptOp.Build], script.Entries.Select(entry => entry.Op));
        Assert.Empty(script.Faults);
    }
}
