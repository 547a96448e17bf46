namespace Game.Tests;

[Collection("Game")]
public sealed class LayoutFailureTests
{
    private const string LayoutErrorLine = "Error: LocationFromData excepiton: ";

    private static LevelFile RoadWithPairTo(short missingWaypoint)
    {
        var file = LevelGame.Road(LevelGame.Wave(0f, 10, LevelGame.Group(0, MobTypes.Monster_Normal_M, 3)));
        file.location.trackPairArray = [LevelGame.Pair(0, 1), LevelGame.Pair(1, missingWaypoint)];
        return file;
    }

    [Fact]
    public void A_layout_that_fails_to_build_is_logged_and_the_level_does_not_start()
    {
        using var game = new LevelGame();
        game.Load(RoadWithPairTo(9));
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
    public void A_resources_goal_on_a_map_without_fields_is_a_layout_error_not_a_win()
    {
        using var game = new LevelGame();
        var file = LevelGame.Road(LevelGame.Wave(0f, 10, LevelGame.Group(0, MobTypes.Monster_Normal_M, 1)));
        file.location.winController = new WinController { resources = true };
        game.Load(file);
        game.Seconds(2f);

        Assert.Contains(LayoutErrorLine + "the goal is to hold every resource field, but the map has none", game.EngineLines);
        Assert.Equal(LevelResult.None, game.Controller.Result);
        Assert.False(game.Controller.isFinished);
    }

    [Fact]
    public void The_headless_run_of_a_level_whose_layout_fails_reports_the_layout_error()
    {
        using var game = new LevelGame();
        Engine.SceneManager.Register("BrokenLevel", () => LevelScene.Build(RoadWithPairTo(7)));

        var summary = LevelRun.Play("BrokenLevel", DifficultyTypes.Normal, 600);

        Assert.Equal(LevelRunSummary.FAILED, summary.Result);
        Assert.Equal("LocationFromData excepiton: track pair 1 names waypoint 7, but the map has 3", summary.Failure);
        Assert.Contains("result failed", summary.ToString());
        Assert.True(summary.Frames < 5, "the run stops at once");
    }

    [Fact]
    public void A_mob_that_cannot_be_made_leaves_its_wave_so_the_wave_is_defeated_and_pays_its_bounty()
    {
        using var game = new LevelGame(withMobTemplates: false);
        game.Load(LevelGame.Road(LevelGame.Wave(0f, 40, LevelGame.Group(0, MobTypes.Monster_Normal_M, 3, delay: 0.5f))));
        game.Seconds(2f);

        Assert.Equal(3, game.EngineLines.Count(line => line == "Error: Trying to instantiate mob Monster_Normal_M + failed: mob is NULL!"));
        Assert.Equal(0, game.Waves.spawnedWaveList[0].mobsCount);
        Assert.Equal(140, game.Controller.gold);
        Assert.Equal(LevelResult.Won, game.Controller.Result);
    }
}
