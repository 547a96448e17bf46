/*
 * Covers levels whose layout cannot be built and a wave whose mobs cannot be made. The first kind
 * must leave a logged reason and a level that neither starts nor ends in a win or loss, in a
 * loaded game as well as in a headless LevelRun. The second kind must still let the wave finish,
 * or the level could never be won. Each test creates and disposes its own LevelGame, because one
 * of them needs it without mob templates.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class LayoutFailureTests
{
    private const string LayoutErrorLine = "Error: LocationFromData excepiton: ";

    /// <summary>
    /// The road has three waypoints, 0 to 2, so an index such as 9 or 7 is out of range. The bad
    /// pair stands second, which is why the messages speak of track pair 1.
    /// </summary>
    private static LevelFile RoadWithPairTo(short missingWaypoint)
    {
        var file = LevelGame.Road(LevelGame.Wave(0f, 10, LevelGame.Group(0, MobTypes.Monster_Normal_M, 3)));
        file.location.trackPairArray = [LevelGame.Pair(0, 1), LevelGame.Pair(1, missingWaypoint)];
        return file;
    }

    [Fact]
    public void ALayoutThatFailsToBuildIsLoggedAndTheLevelDoesNotStart()
    {
        using var game = new LevelGame();
        game.Load(RoadWithPairTo(9));
        // The first wave is due at 0 s, so three seconds are ample for a wrongly started level to
        // show itself.
        game.Seconds(3f);

        const string error = "LocationFromData excepiton: track pair 1 names waypoint 9, but the map has 3";
        Assert.Contains("Error: " + error, game.EngineLines);
        Assert.Equal(error, game.Controller.StartFailure);
        Assert.Equal(1, game.Game.LinesContaining("The level cannot start: " + error));
        Assert.False(game.Controller.isStarted);
        Assert.Null(game.Controller.waveController);
        Assert.Equal(LevelResult.None, game.Controller.Result);
    }

    [Fact]
    public void AResourcesGoalOnAMapWithoutFieldsIsALayoutErrorNotAWin()
    {
        using var game = new LevelGame();
        var file = LevelGame.Road(LevelGame.Wave(0f, 10, LevelGame.Group(0, MobTypes.Monster_Normal_M, 1)));
        // With no fields on the map, "every field is held" would be true of an empty set and win
        // at once; the layout must be refused before that test can count.
        file.location.winController = new WinController { resources = true };
        game.Load(file);
        game.Seconds(2f);

        Assert.Contains(LayoutErrorLine + "the goal is to hold every resource field, but the map has none", game.EngineLines);
        Assert.Equal(LevelResult.None, game.Controller.Result);
        Assert.False(game.Controller.isFinished);
    }

    [Fact]
    public void TheHeadlessRunOfALevelWhoseLayoutFailsReportsTheLayoutError()
    {
        using var game = new LevelGame();
        Engine.SceneManager.Register("BrokenLevel", () => LevelScene.Build(RoadWithPairTo(7)));

        var summary = LevelRun.Play("BrokenLevel", DifficultyTypes.Normal, 600);

        Assert.Equal(LevelRunSummary.FAILED, summary.Result);
        Assert.Equal("LocationFromData excepiton: track pair 1 names waypoint 7, but the map has 3", summary.Failure);
        Assert.Contains("result failed", summary.ToString());
        // A handful of frames shows that the run ended on the failure and did not go on towards
        // its limit.
        Assert.True(summary.Frames < 5, "the run stops at once");
    }

    [Fact]
    public void AMobThatCannotBeMadeLeavesItsWaveSoTheWaveIsDefeatedAndPaysItsBounty()
    {
        using var game = new LevelGame(withMobTemplates: false);
        // Three mobs half a second apart are all due within the two seconds played. Each failed
        // creation logs a line and must lower the wave's mob count; at 0 the wave counts as
        // defeated, its bounty of 40 is part of the final 140 gold, and the level is won.
        game.Load(LevelGame.Road(LevelGame.Wave(0f, 40, LevelGame.Group(0, MobTypes.Monster_Normal_M, 3, delay: 0.5f))));
        game.Seconds(2f);

        Assert.Equal(3, game.EngineLines.Count(line => line == "Error: Trying to instantiate mob Monster_Normal_M + failed: mob is NULL!"));
        Assert.Equal(0, game.Waves.spawnedWaveList[0].mobsCount);
        Assert.Equal(140, game.Controller.gold);
        Assert.Equal(LevelResult.Won, game.Controller.Result);
    }
}
