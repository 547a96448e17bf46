/*
 * Loads a level and the main menu in a game built without its interface, so no fader takes part.
 * Both tests ask GameManager for a scene and advance frames until it is reached. They then check
 * the state, the pause flag and the time scale together, since a game left paused would still have
 * arrived.
 */
using Engine;

namespace Game.Tests;

/// <summary>Without the interface's templates there is no fader: the road must still arrive, and not leave the game paused.</summary>
[Collection("Game")]
public sealed class NoInterfaceRoadTests : IDisposable
{
    private readonly FlowGame flow = new(withInterface: false);

    public void Dispose() => flow.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALevelRequestWithoutAFaderGoesStraightThroughTheLoadingSceneAndRunsTheLevel(bool showLoadingProgress)
    {
        GameManager.LoadLevel(RegionManager.GetFirstLevelInfo(), showLoadingProgress);
        // Guards the premise: with a fader present, the checks below would say nothing about the
        // road without one.
        Assert.Null(flow.Fader);

        flow.Until(() => GameManager.CurrentGameState == GameManager.GameState.Playing, "the level running", limitSeconds: 2d);
        flow.Frame();
        Assert.Equal("Forest_01", flow.Scene);
        Assert.False(GameManager.IsGamePaused);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(GameManager.IsLoadingLevel);
        // The exact list also rules out a skipped loading scene and a level loaded twice.
        Assert.Equal([GameManager.LOADING_SCENE_NAME, "Forest_01"], flow.ScenesLoaded);
    }

    [Fact]
    public void TheWayBackToTheMenuWithoutAFaderArrivesRunning()
    {
        flow.Open("Forest_02");
        flow.Frame();
        GameManager.LoadMainMenu();

        flow.UntilScene(GameManager.MAIN_MENU_SCENE_NAME);
        Assert.Equal(GameManager.GameState.MainMenu, GameManager.CurrentGameState);
        Assert.False(GameManager.IsGamePaused);
        Assert.Equal(1f, Time.timeScale);
    }
}
