/*
 * Plays from the start scene to a lost first level and back into it through the lose panel's
 * button. The levels are registered before the start scene opens, and the recorded list of loaded
 * scenes then proves the route.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class ShippedRoadTests : IDisposable
{
    private readonly FlowGame flow = new();

    public void Dispose() => flow.Dispose();

    [Fact]
    public void WithNoTowersTheShippedFirstLevelIsLostAndItsRestartButtonBringsThePlayerBackToIt()
    {
        LevelScenes.RegisterAll();
        flow.Open(FlowScenes.START_SCENE_NAME);

        // About a hundred seconds of waves walking to the goal.
        flow.UntilState(GameManager.GameState.LoseScreen, limitSeconds: 300d);
        flow.Until(() => UIManager.GetPanel<UILosePanel>() is { IsShown: true }, "the lose screen");
        // Clicks through the button's own listener, so its wiring is tested as well.
        UIManager.GetPanel<UILosePanel>()!.buttonRestart!.SceneObject.GetComponent<EventListener>()!.OnClick();
        // The lost level already counts once, so the second load is what shows that the restart
        // happened.
        flow.Until(() => flow.ScenesLoaded.Count(scene => scene == "Forest_01") == 2, "the first level again");
        flow.UntilState(GameManager.GameState.Playing);

        Assert.Equal(
            [FlowScenes.START_SCENE_NAME, GameManager.MAIN_MENU_SCENE_NAME, GameManager.LOADING_SCENE_NAME, "Forest_01", GameManager.LOADING_SCENE_NAME, "Forest_01"],
            flow.ScenesLoaded);
        Assert.Equal("Forest_01", ProfileManager.CurrentProfile!.CurrentLevelInfo!.Scene);
    }
}
