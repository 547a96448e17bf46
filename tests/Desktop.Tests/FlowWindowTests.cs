namespace Desktop.Tests;

/// <summary>
/// The game's road in the window from a fresh start: the preloader over its picture, its continuation by itself
/// into the first level through the loading screen, the pause panel, and its map button back to the main menu.
/// </summary>
public sealed class FlowWindowTests : IDisposable
{
    // In the 1280x720 window: the first level's welcome dialog with its continue button at the bottom right (a new
    // player meets the tutorial), the HUD's pause button at the top right, and on the open pause panel the resume
    // button near the top of its box and the map button to the right below it.
    private const string WelcomeContinueClick = "920,528@680";
    private const string PausedFrames = "760";
    private const string PauseClick = "1233,38@720";
    private const string ResumeClick = "640,199@760";
    private const string PauseAgainClick = "1233,38@800";
    private const string MapClick = "790,294@840";

    // The preloader's state line over the dark strip at the bottom; a patch of its sky above the hills.
    private const int StripX = 200;
    private const int StripY = 640;
    private const int SkyX = 100;
    private const int SkyY = 40;
    private const int ResumeX = 640;
    private const int ResumeY = 199;
    private const int CoinX = 46;
    private const int CoinY = 38;

    private readonly ITestOutputHelper output;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "td-flow-" + Guid.NewGuid().ToString("N"));

    public FlowWindowTests(ITestOutputHelper output) => this.output = output;

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void AFreshStartShowsThePreloaderGoesIntoTheFirstLevelByItselfAndThePausePanelsMapButtonLeadsToTheMenu()
    {
        if (!Display.Require(output))
            return;
        Directory.CreateDirectory(folder);
        var preloaderShot = Path.Combine(folder, "preloader.png");
        var pausedShot = Path.Combine(folder, "paused.png");
        var roadData = Path.Combine(folder, "road-data");
        Directory.CreateDirectory(roadData);

        var preloaderRun = ProgramRun.Start(["--frames", "40", "--screenshot", preloaderShot]);
        var pausedRun = ProgramRun.Start(["--frames", PausedFrames, "--click", WelcomeContinueClick, "--click", PauseClick, "--screenshot", pausedShot]);
        var roadRun = ProgramRun.Start(["--frames", "1000", "--click", WelcomeContinueClick, "--click", PauseClick, "--click", ResumeClick, "--click", PauseAgainClick, "--click", MapClick],
            new Dictionary<string, string> { ["TD_DATA_DIR"] = roadData });

        foreach (var run in new[] { preloaderRun, pausedRun, roadRun })
            Assert.True(run.ExitCode == 0, run.ToString());
        var preloader = PngImage.Load(preloaderShot);
        var paused = PngImage.Load(pausedShot);
        output.WriteLine($"preloader: strip {preloader[StripX, StripY]}, sky {preloader[SkyX, SkyY]}; paused: resume {paused[ResumeX, ResumeY]}, coin {paused[CoinX, CoinY]}");

        Assert.True(IsDark(preloader[StripX, StripY]), "No dark strip under the preloader's texts.");
        Assert.False(IsDark(preloader[SkyX, SkyY]), "No picture behind the preloader.");
        Assert.True(IsGold(paused[ResumeX, ResumeY]), "No pause panel over the first level that the preloader went on to by itself.");
        Assert.False(IsGold(paused[CoinX, CoinY]), "The HUD stays while the pause panel is open.");

        // Pause, resume, pause again and the map button: the road back ends in the main menu.
        var log = File.ReadAllText(Path.Combine(roadData, "log.txt"));
        Assert.Contains("The preloader is ready.", log, StringComparison.Ordinal);
        Assert.Contains("The main menu is up with UIMapPanel.", log, StringComparison.Ordinal);
    }

    private static bool IsGold((byte R, byte G, byte B) pixel) => pixel.R > 180 && pixel.G > 120 && pixel.B < 150;

    private static bool IsDark((byte R, byte G, byte B) pixel) => pixel.R < 60 && pixel.G < 60 && pixel.B < 70;
}
