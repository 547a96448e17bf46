/*
 * Starts the whole game from its start scene through FlowGame and checks the preloader's way from
 * shown, to ready, to gone, either into the first level or onto the map. StartUntilReady opens the
 * scene and waits for readiness, StartEvents filters the sandbox's analytics reports down to the
 * StartedGame ones, and Tap clicks through the background's listener. Preloader looks the panel up
 * anew on each use, so a test that outlives the panel takes a local reference first. xUnit builds
 * a new instance per test, so each test gets its own FlowGame and disposes it.
 */
using Engine;

namespace Game.Tests;

/// <summary>The start-up screen of a build without content bundles: always ready, then into the first level or onto the map.</summary>
[Collection("Game")]
public sealed class PreloaderTests : IDisposable
{
    private readonly FlowGame flow = new();

    public void Dispose() => flow.Dispose();

    /// <summary>
    /// Answers null while there is no UIManager, so the pattern in the waits stays false until the
    /// panel exists.
    /// </summary>
    private static UIPreloaderPanel? Preloader => UIManager.Instance == null ? null : UIManager.GetPanel<UIPreloaderPanel>();

    private string[] StartEvents() => flow.Game.Sandbox.AnalyticsReports().Where(report => report.Contains("StartedGame", StringComparison.Ordinal)).ToArray();

    // Opens the game as the program does and answers the real seconds from the preloader's first show to its readiness.
    private double StartUntilReady()
    {
        flow.Open(FlowScenes.START_SCENE_NAME);
        flow.Until(() => Preloader is { IsShown: true }, "the preloader shown");
        // The time answered is that of this second wait alone, so it counts from the show and not
        // from the opening of the scene.
        return flow.Until(() => Preloader!.isLoadingFinished, "the preloader ready");
    }

    [Fact]
    public void WithoutBundlesAndAnEmptyListingItIsReadyAbout1SAfterShowWithNoUpdateOfferAndTheContinueText()
    {
        Assert.InRange(StartUntilReady(), 0.95, 1.15);

        var preloader = Preloader!;
        Assert.True(preloader.isSyncingFinished && preloader.isCachingFinished);
        Assert.False(UIManager.IsShown(UIPanelType.UIUpdatePanel));
        Assert.Equal(LanguageManager.GetText("Tutorials", "Continue"), preloader.labelState!.Text);
        Assert.Equal(LanguageManager.GetText("MainMenu", "Headphones"), preloader.labelDescription!.Text);
        Assert.Equal(GameManager.MAIN_MENU_SCENE_NAME, flow.Scene);
    }

    [Fact]
    public void ANewPlayerGoesOnByItself4SAfterItWasMadeIntoTheFirstLevelThroughTheLoadingScreen()
    {
        StartUntilReady();
        // Kept in a local because the panel is gone by the end, where IsAlive is asked of this
        // very object.
        var preloader = Preloader!;
        Assert.False(GameManager.IsLoadingLevel);
        Assert.Equal(["design StartedGame:Loading 0", "design StartedGame:Loaded 0"], StartEvents());

        // No tap is sent, so the preloader has to go on by itself, within 4 s of its readiness.
        flow.Until(() => GameManager.IsLoadingLevel, "the first level requested", limitSeconds: 4d);
        Assert.Equal("Forest_01", GameManager.LastLoadedLevelInfo!.Scene);
        Assert.Equal(
            ["design StartedGame:Loading 0", "design StartedGame:Loaded 0", "design StartedGame:Loading 0", "design StartedGame:Loaded 0", "design StartedGame:Entered 0"],
            StartEvents());

        flow.UntilState(GameManager.GameState.Playing);
        Assert.Equal("Forest_01", flow.Scene);
        Assert.False(preloader.IsAlive());
    }

    [Fact]
    public void APlayerPastTheFirstLevelTapsOnceReadyAndTheScreenFadesOntoTheMapUnpaused()
    {
        flow.Open(FlowScenes.START_SCENE_NAME);
        flow.Until(() => Preloader is { IsShown: true }, "the preloader shown");
        // Progress is written only once the screen is up, so the choice between level and map has
        // to be made later than the show.
        ProfileManager.CurrentProfile!.SetLastPassedLevel(RegionManager.GetFirstLevelInfo());
        var preloader = Preloader!;

        // A tap while the listing is still being brought up to date is ignored.
        Tap(preloader);
        Assert.False(preloader.isContinuing);
        flow.Until(() => preloader.isLoadingFinished, "ready");
        Tap(preloader);
        Assert.True(preloader.isContinuing);
        Assert.False(preloader.labelState!.SceneObject.ActiveSelf);

        // The wait starts at the accepted tap, so the range measures the fade: about one second
        // until the panel is destroyed.
        Assert.InRange(flow.Until(() => !preloader.IsAlive(), "the preloader gone"), 0.95, 1.1);
        Assert.Equal(1, flow.Game.LinesContaining("The preloader opens the world map."));
        Assert.False(GameManager.IsLoadingLevel);
        Assert.False(GameManager.IsGamePaused);
        Assert.Equal(GameManager.GameState.MainMenu, GameManager.CurrentGameState);
        Assert.Equal("design StartedGame:Entered 0", StartEvents()[^1]);
    }

    // As the window delivers a tap on the picture: the background's listener hears the click.
    private static void Tap(UIPreloaderPanel preloader) => preloader.background!.SceneObject.GetComponent<EventListener>()!.OnClick();
}
