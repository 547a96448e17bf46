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
    public void A_level_request_without_a_fader_goes_straight_through_the_loading_scene_and_runs_the_level(bool showLoadingProgress)
    {
        GameManager.LoadLevel(RegionManager.GetFirstLevelInfo(), showLoadingProgress);
        Assert.Null(flow.Fader);

        flow.Until(() => GameManager.CurrentGameState == GameManager.GameState.Playing, "the level running", limitSeconds: 2d);
        flow.Frame();
        Assert.Equal("Forest_01", flow.Scene);
        Assert.False(GameManager.IsGamePaused);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(GameManager.IsLoadingLevel);
        Assert.Equal([GameManager.LOADING_SCENE_NAME, "Forest_01"], flow.ScenesLoaded);
    }

    [Fact]
    public void The_way_back_to_the_menu_without_a_fader_arrives_running()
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
