/*
 * Registers a scene whose builder throws and then loads it in two ways: through LevelGame.Load, to
 * inspect the controller and the log, and through LevelRun.Play, to inspect the run's summary.
 * RegisterBroken only stores the builder; the throw comes when the scene is loaded, so it has to
 * be called before either. The tests share one scene name and each registers its own builder under
 * it.
 */
namespace Game.Tests;

/// <summary>A level scene builder that throws ends as a start failure with its reason, as a layout that fails to build does.</summary>
[Collection("Game")]
public sealed class SceneBuildFailureTests
{
    private const string BrokenScene = "BrokenBuild";

    public enum BrokenPart
    {
        // Before the level's controller is made.
        Camera,
        // After it.
        ControllerSettings,
        LevelFile,
    }

    private static void RegisterBroken(BrokenPart part)
    {
        // The file starts out whole and then loses at most one part, so each failure has a single
        // cause.
        var file = LevelGame.Road(LevelGame.Wave(0f, 10, LevelGame.Group(0, MobTypes.Monster_Normal_M, 3)));
        switch (part)
        {
            case BrokenPart.Camera:
                file.camera = null!;
                break;
            case BrokenPart.ControllerSettings:
                file.levelController = null!;
                break;
        }
        // LevelFile has no case in the switch because its file stays whole: its builder asks for a
        // level by a name that is not on disk.
        Engine.SceneManager.Register(BrokenScene, part == BrokenPart.LevelFile
            ? () => LevelScene.Build("NoSuchLevel")
            : () => LevelScene.Build(file));
    }

    [Theory]
    [InlineData(BrokenPart.Camera, "Object reference not set")]
    [InlineData(BrokenPart.ControllerSettings, "Object reference not set")]
    [InlineData(BrokenPart.LevelFile, "the level file Levels/NoSuchLevel does not exist")]
    public void ABuilderPartThatThrowsIsAStartFailureWithItsReasonInTheLog(BrokenPart part, string reason)
    {
        using var game = new LevelGame();
        RegisterBroken(part);
        game.Load(BrokenScene);
        game.Seconds(2f);

        var failure = game.Controller.StartFailure;
        Assert.NotNull(failure);
        Assert.StartsWith("the level scene failed to build: ", failure);
        Assert.Contains(reason, failure);
        // The failure is logged once, although two seconds of steps follow the load.
        Assert.Equal(1, game.Game.LinesContaining("The level cannot start: " + failure));
        Assert.Equal(1, game.Game.LinesContaining("Exception"));
        Assert.False(game.Controller.isStarted);
        Assert.Null(game.Controller.waveController);
        Assert.Equal(LevelResult.None, game.Controller.Result);
        // Even when the camera fails before the controller is made, one controller exists to carry
        // the failure; when the build fails after that point, no second one is added.
        Assert.Single(Engine.SceneObject.FindObjectsOfType<LevelController>());
    }

    [Fact]
    public void TheHeadlessRunOfALevelWhoseBuilderThrowsSaysItFailed()
    {
        using var game = new LevelGame();
        RegisterBroken(BrokenPart.ControllerSettings);

        var summary = LevelRun.Play(BrokenScene, DifficultyTypes.Normal, 600);

        Assert.Equal(LevelRunSummary.FAILED, summary.Result);
        Assert.StartsWith("the level scene failed to build: ", summary.Failure);
        Assert.Contains("result failed", summary.ToString());
        Assert.True(summary.Frames < 5, "the run stops at once");
    }
}
