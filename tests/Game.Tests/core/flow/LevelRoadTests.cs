/*
 * Follows the road into a level frame by frame: request, fade, loading scene, background load,
 * uncovering and the start of play. It also covers the shorter ways, a plain load and a scene
 * opened directly, and requests that replace one another. Times are taken from the simulated
 * seconds of FlowGame, with a small margin around each expected length. The bus events are
 * recorded from before the first scene, so a start announced too early or twice would show in the
 * list.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class LevelRoadTests : IDisposable
{
    private readonly FlowGame flow = new();
    private readonly List<string> busEvents = [];

    public LevelRoadTests() => GameEventManager.onNotify += RecordEvent;

    public void Dispose()
    {
        // The event is static, so the handler has to be taken off before the flow is torn down.
        GameEventManager.onNotify -= RecordEvent;
        flow.Dispose();
    }

    private void RecordEvent(GameEvent anEvent) => busEvents.Add(anEvent.ToString());

    private static LevelInfo Level(int number) => RegionManager.GetLevelInfo(RegionTypes.Forest, number)!;

    [Fact]
    public void ANewPlayerGoesFromTheStartSceneThroughTheLoadingSceneIntoTheFirstLevelWhichRunsOnlyOnceUncovered()
    {
        flow.Open(FlowScenes.START_SCENE_NAME);
        flow.UntilScene(GameManager.MAIN_MENU_SCENE_NAME);
        flow.Until(() => GameManager.IsLoadingLevel, "the first level requested");
        Assert.Equal("Forest_01", GameManager.LastLoadedLevelInfo!.Scene);
        Assert.True(GameManager.IsGamePaused);
        // The game's time stands still from the request on, yet the road goes on, so its fades
        // must run on real time.
        Assert.Equal(0f, Time.timeScale);

        Assert.InRange(flow.UntilScene(GameManager.LOADING_SCENE_NAME), 0.95, 1.1);
        Assert.Equal(GameManager.GameState.Loading, GameManager.CurrentGameState);
        Assert.True(File.Exists(flow.ProfilesPath), "the pass through the loading scene saves");
        Assert.True(File.Exists(flow.LogPath));

        flow.UntilScene("Forest_01");
        Assert.True(GameManager.IsLoadingLevel);
        Assert.False(flow.IsInputBlocked);
        // The load ends one frame after the scene has arrived; only then does the input block
        // begin.
        flow.Frame();
        Assert.False(GameManager.IsLoadingLevel);
        Assert.True(flow.IsInputBlocked);
        // The base for the times below: about 1 s to the start of play and about 2 s to free
        // input.
        var loadEnd = flow.Seconds;

        // Until the cover is gone the level is not yet playing and the bus hears nothing.
        while (GameManager.CurrentGameState != GameManager.GameState.Playing)
        {
            Assert.False(GameEventManager.IsEnabled);
            Assert.True(flow.Fader!.IsShown || UIManager.IsShown(UIPanelType.UILoadingPanel), "the level is covered");
            // Besides checking the length, this limit ends the loop should the level never start.
            Assert.True(flow.Seconds - loadEnd < 1.2, "the uncovering fade takes about a second");
            flow.Frame();
        }
        Assert.InRange(flow.Seconds - loadEnd, 0.95, 1.1);
        Assert.True(GameEventManager.IsEnabled);
        Assert.Equal(["[GameEvent: Type=GameState] State=Begin"], busEvents);
        Assert.False(GameManager.IsGamePaused);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(flow.Fader!.IsShown);
        Assert.True(GameManager.IsLevelStarted);

        // The 2 s block from the end of the load, restarted for 1 s at the level start.
        flow.Until(() => !flow.IsInputBlocked, "input free again");
        // The fade of about 1 s and the new block of 1 s add up to the 2 s expected here.
        Assert.InRange(flow.Seconds - loadEnd, 1.95, 2.1);
        Assert.Equal([FlowScenes.START_SCENE_NAME, GameManager.MAIN_MENU_SCENE_NAME, GameManager.LOADING_SCENE_NAME, "Forest_01"], flow.ScenesLoaded);
    }

    [Fact]
    public void TheLoadingScreenIsUncoveredFedWithTheLoadProgressUpTo1ThenFadedAndDestroyedAtTheLevelStart()
    {
        TestPanelTemplates.Register<UILoadingPanel>(UIPanelType.UILoadingPanel);
        GameManager.LoadLevel(Level(2));
        flow.UntilScene(GameManager.LOADING_SCENE_NAME);
        var screen = Assert.IsType<UILoadingPanel>(UIManager.GetPanel(UIPanelType.UILoadingPanel));
        Assert.True(screen.IsShown);
        Assert.Equal(0f, screen.Progress);

        // Half a second of pause and a second of fade uncover it before the background load begins.
        var uncovered = flow.Until(() => !flow.Fader!.IsShown, "the loading screen uncovered");
        Assert.InRange(uncovered, 1.45, 1.6);
        var seen = new List<float>();
        while (flow.Scene != "Forest_02")
        {
            // Sampled before each step, so the list holds what the screen showed while the scene
            // was still loading.
            seen.Add(screen.Progress);
            flow.Frame();
        }
        flow.Frame();
        Assert.Equal(1f, screen.Progress);
        // A value strictly between 0 and 1 shows that progress is fed during the load and not just
        // set at its end.
        Assert.Contains(seen, progress => progress > 0f && progress < 1f);
        // Equal to its sorted self, so progress may stand still but must not fall.
        Assert.Equal(seen.Order(), seen);

        var fade = flow.UntilState(GameManager.GameState.Playing);
        Assert.InRange(fade, 0.95, 1.1);
        // The loading screen is destroyed by the frame after the level start, not within it.
        flow.Frame();
        Assert.False(screen.IsAlive());
        Assert.False(UIManager.HasPanel(UIPanelType.UILoadingPanel));
    }

    [Fact]
    public void ASecondRequestBeforeTheFirstFadeEndedIsTheLevelLoadedAndOnlyOnce()
    {
        GameManager.LoadLevel(Level(2));
        // 30 frames are half a second, the middle of the fade of about one second, so the first
        // request has not yet switched scenes.
        flow.Frames(30);
        GameManager.LoadLevel(Level(3));
        flow.UntilState(GameManager.GameState.Playing);

        Assert.Equal([GameManager.LOADING_SCENE_NAME, "Forest_03"], flow.ScenesLoaded);
        Assert.Equal("Forest_03", GameManager.LastLoadedLevelInfo!.Scene);
    }

    [Fact]
    public void AMenuRequestDuringTheLevelRoadReplacesIt_TheMenuArrivesWithNoLevelLoadedAndALevelOpenedLaterStillStarts()
    {
        // With a map panel available, the main menu stays instead of requesting a level by itself.
        ProbeFadingPanel.Register(UIPanelType.UIMapPanel);
        GameManager.LoadLevel(Level(2));
        flow.Frames(30);
        GameManager.LoadMainMenu();
        flow.UntilState(GameManager.GameState.MainMenu);
        // Four more seconds, in which the replaced level request would show up if it were still
        // running.
        flow.Frames(240);

        Assert.Equal([GameManager.LOADING_SCENE_NAME, GameManager.MAIN_MENU_SCENE_NAME], flow.ScenesLoaded);
        Assert.False(GameManager.IsLoadingLevel);
        Assert.False(GameManager.IsGamePaused);
        Assert.False(flow.Fader!.IsShown);
        // A level starts at its first frame only when no level load is pending, so this shows that
        // the replaced request left nothing behind.
        flow.Open("Forest_03");
        flow.Frame();
        Assert.Equal(GameManager.GameState.Playing, GameManager.CurrentGameState);
    }

    [Fact]
    public void ALevelOpenedDirectlyStartsAtItsFirstFrameWithNoFadeAndInputBlockedFor1S()
    {
        flow.Open("Forest_03");
        flow.Frame();

        Assert.Equal(GameManager.GameState.Playing, GameManager.CurrentGameState);
        Assert.True(GameEventManager.IsEnabled);
        Assert.Equal(["[GameEvent: Type=GameState] State=Begin"], busEvents);
        Assert.Equal("Forest_03", GameManager.LastLoadedLevelInfo!.Scene);
        Assert.Equal(GameManager.LastLoadedLevelInfo.Area, GameManager.CurrentArea);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(flow.IsInputBlocked);
        // No fader need exist on this way, and a missing one counts as not shown.
        Assert.False(flow.Fader?.IsShown ?? false);
        Assert.False(UIManager.HasPanel(UIPanelType.UILoadingPanel));
        Assert.InRange(flow.Until(() => !flow.IsInputBlocked, "input free again"), 0.95, 1.1);
    }

    [Fact]
    public void ThePlainLoadEndsItsLevelLoadSoThatALevelOpenedDirectlyLaterStillStarts()
    {
        // With a world map to be had, the main menu stays put instead of starting a level itself.
        ProbeFadingPanel.Register(UIPanelType.UIMapPanel);
        // Without loading progress the road goes straight to the level, with no loading scene
        // between.
        GameManager.LoadLevel(Level(1), showLoadingProgress: false);
        flow.UntilScene("Forest_01");
        flow.Frame();
        Assert.NotEqual(GameManager.GameState.Playing, GameManager.CurrentGameState);

        // About 1.5 s from the level's first frame, against about 1 s on the road through the
        // loading scene.
        Assert.InRange(flow.UntilState(GameManager.GameState.Playing), 1.45, 1.6);
        Assert.False(GameManager.IsLoadingLevel);
        Assert.False(flow.Fader!.IsShown);

        GameManager.LoadMainMenu();
        flow.UntilState(GameManager.GameState.MainMenu);
        // Opened without a request, this level would wait for an uncovering that never comes if
        // the plain load had left its loading flag set.
        flow.Open("Forest_02");
        flow.Frame();
        Assert.Equal(GameManager.GameState.Playing, GameManager.CurrentGameState);
        Assert.True(GameManager.IsLevelStarted);
        Assert.True(GameEventManager.IsEnabled);
    }
}
