/*
 * Runs the level file check on the shipped levels, then shows that it notices mistakes. The theory
 * reads a real level, breaks one thing in memory and hands it to LayoutCheck, while the last test
 * writes a small catalogue and level files to provoke mismatches between the two. The shipped
 * files therefore serve both as the subject of the first test and as the sound starting point of
 * the others.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class LevelCheckTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public LevelCheckTests() => GameState.Reset();

    public void Dispose()
    {
        game.Dispose();
        GameState.Reset();
    }

    [Fact]
    public void EveryShippedLevelFileIsSoundAndEveryCatalogueLevelHasOne()
    {
        var problems = LevelFileCheck.CheckPackaged(out var levels);

        Assert.Empty(problems);
        // The number of levels checked must match the catalogue, and the lower bound keeps the
        // test from passing on an empty or nearly empty catalogue.
        Assert.Equal(RegionManager.GetAllSceneNames().Length, levels);
        Assert.True(levels >= 5);
    }

    /// <summary>
    /// The first string selects a case in the switch below and the second is the full sentence
    /// expected, so the two must be changed together. Indexes in the sentences count from 0. Each
    /// track pair has two codes, so 8 pairs give codes 0 to 15 and 40 is out of range.
    /// </summary>
    public static TheoryData<string, string> Breakages => new()
    {
        { "spawn", "wave 2, group 0 names spawn waypoint 12, but the map has 8" },
        { "default", "mobs from spawn waypoint 0 can stop at waypoint 6, which offers them no track and is no goal" },
        { "code", "waypoint 1's default track has the track code 40, but the map has 8 track pairs, so codes up to 15" },
        { "count", "wave 0, group 0, mob set 0 (Monster_Normal_M) has a negative count (-2)" },
        { "duplicate", "track pair 8 joins the same waypoints as the pair with track codes 0 and 1; it is skipped, and the codes of the pairs after it count one pair less" },
        { "resources", "the goal is to hold every resource field, but the map has none" },
        { "goal", "mobs from spawn waypoint 0 never reach a goal" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void ABrokenLevelFileFailsWithASentenceSayingWhatIsWrongAndWhere(string breakage, string expected)
    {
        var file = LevelFiles.Read("Forest_02");
        var layout = file.location;
        switch (breakage)
        {
            case "spawn":
                layout.waveArray![2].spawnArray![0].WaypointIndex = 12;
                break;
            case "default":
                layout.waypointArray![6].defaultTrack = -1;
                break;
            case "code":
                layout.waypointArray![1].defaultTrack = 40;
                break;
            case "count":
                layout.waveArray![0].spawnArray![0].mobSetArray![0].count = -2;
                break;
            case "duplicate":
                // Added after the existing eight, so its index is 8. It joins waypoints 1 and 0,
                // which pair 0, with codes 0 and 1, already joins.
                layout.trackPairArray = [.. layout.trackPairArray!, new TrackPairData(1, 0, TrackType.Ground, false)];
                break;
            case "resources":
                layout.winController = new WinController { resources = true };
                break;
            case "goal":
                // Without its event selectors waypoint 7 is no longer a goal, so the mobs' route
                // ends nowhere.
                layout.waypointArray![7].eventSelectorArray = null;
                break;
        }

        // Looks for the sentence among the results instead of comparing the list, since one
        // breakage may cause further problems.
        Assert.Contains(expected, LayoutCheck.Check(file));
    }

    [Fact]
    public void ACatalogueLevelWithoutItsFileAndAFileOfNoCatalogueLevelBothFail()
    {
        // Both files get the same sound content, so the problems can come only from their names:
        // Forest_02 is listed without a file, and Forest_07 is a file without a listing.
        var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Levels", "Forest_01.json"));
        game.WriteResource("Properties/levels.xml",
            "<levels><common_prices startCost=\"0\" restartCost=\"0\" reward=\"10\" /><region type=\"Forest\"><package>"
            + "<level scene=\"Forest_01\" /><level scene=\"Forest_02\" /></package></region></levels>");
        game.WriteResource("Levels/Forest_01.json", shipped);
        game.WriteResource("Levels/Forest_07.json", shipped);

        var problems = LevelFileCheck.CheckPackaged(out _);

        Assert.Equal(
            ["Forest_02: the catalogue lists this level, but there is no level file Levels/Forest_02", "Levels/Forest_07.json: no level of the catalogue is played in this file"],
            problems);
    }
}
