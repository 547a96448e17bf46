/*
 * Plays the start from the start scene into the packaged first level and fails on any logged error
 * or exception. The log handler is added after the flow has been built, so lines from that setup
 * are not collected, and it is removed again on dispose because the event is static.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class CleanStartTests : IDisposable
{
    // The colour marks of ZemDebug's error and exception lines.
    private static readonly string[] faultMarks = ["[FF2119]", "[FF4800]"];

    private readonly FlowGame flow = new();
    private readonly List<string> lines = [];

    public CleanStartTests() => ZemDebug.onLog += lines.Add;

    public void Dispose()
    {
        ZemDebug.onLog -= lines.Add;
        flow.Dispose();
    }

    [Fact]
    public void ANormalStartFromTheStartSceneIntoTheShippedFirstLevelLogsNoErrorOrException()
    {
        // Replaces the small fixture levels that FlowGame registered with the packaged ones.
        LevelScenes.RegisterAll();
        flow.Open(FlowScenes.START_SCENE_NAME);
        flow.UntilState(GameManager.GameState.Playing);
        // Five more seconds of play, so that faults after the level start are caught too.
        flow.Frames(300);

        Assert.Equal([FlowScenes.START_SCENE_NAME, GameManager.MAIN_MENU_SCENE_NAME, GameManager.LOADING_SCENE_NAME, "Forest_01"], flow.ScenesLoaded);
        // Every line, not only the last hundred that the log keeps.
        Assert.NotEmpty(lines);
        Assert.DoesNotContain(lines, line => faultMarks.Any(mark => line.Contains(mark, StringComparison.Ordinal)) || line.Contains("Exception", StringComparison.Ordinal));
    }
}
