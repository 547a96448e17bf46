using System.Globalization;

namespace Desktop.Tests;

/// <summary>
/// The road through the game's screens by scripted clicks in the window: the preloader of a fresh start and the
/// first level it goes on to, then a level that is lost with its waves called early at double speed, the lose
/// screen's restart through the loading scene into the level again, the pause panel and resume. Each screen is
/// the last frame of a run of the same clicks. (A try-out's player is new, so its way back to the map goes on to
/// the first level; the pause panel's road to the map is walked from a fresh start in FlowWindowTests.)
/// </summary>
public sealed class RoadWindowTests : IDisposable
{
    // Forest_04 without towers: its waves called as soon as the HUD offers them, at double speed, it is lost
    // about 20 s after it opens. The clicks count frames, at 60 a second at most; a loaded machine draws fewer
    // frames a second, each longer, so what moves on real time is further on by then. Only screens that wait for
    // the player are clicked, but the restarted level runs: it is paused 6 s after the restart at 60 frames a
    // second, before its own loss at 10 frames a second.
    private const string Level = "Forest_04";
    private const string SpeedUpClick = "1171,38@90";
    private const int FirstWaveCallFrame = 100;
    private const int LastWaveCallFrame = 1000;
    private const string WaveButton = "1082,38";
    private const int RestartFrame = 1500;
    private const string RestartButton = "640,480";
    private const int PauseFrame = RestartFrame + 360;
    private const string PauseButton = "1233,38";
    private const string ResumeButton = "640,199";

    private static readonly PixelBox welcomeDialog = new(330, 190, 120, 60);
    private static readonly PixelBox restartButton = new(600, 465, 80, 30);
    private static readonly PixelBox resumeButton = new(600, 185, 80, 30);
    // Bare slate of the pause panel left of its music switch, where the resumed level shows grass: the wave
    // pointer that bobs over the track near the resume button cannot reach it.
    private static readonly PixelBox pausePanel = new(340, 440, 80, 20);
    private static readonly PixelBox hudCoin = new(36, 28, 20, 20);

    private readonly ITestOutputHelper output;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "td-road-" + Guid.NewGuid().ToString("N"));

    public RoadWindowTests(ITestOutputHelper output) => this.output = output;

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void TheRoadFromThePreloaderThroughALostLevelItsRestartAndThePausePanel()
    {
        if (!Display.Require(output))
            return;
        Directory.CreateDirectory(folder);
        string[] lost = [.. WaveCalls()];
        string[] restarted = [.. lost, "--click", At(RestartButton, RestartFrame)];
        string[] paused = [.. restarted, "--click", At(PauseButton, PauseFrame)];
        // The pause panel takes its clicks once it has grown in: the resume waits well past that.
        string[] resumed = [.. paused, "--click", At(ResumeButton, PauseFrame + 90)];
        var steps = new (string Name, string[] Arguments, int Frames)[]
        {
            ("preloader", [], 40),
            ("first level", [], 700),
            ("lost", ["--level", Level, .. lost], RestartFrame - 10),
            ("restarted", ["--level", Level, .. restarted], PauseFrame - 20),
            ("paused", ["--level", Level, .. paused], PauseFrame + 30),
            ("resumed", ["--level", Level, .. resumed], PauseFrame + 130),
        };
        // One run after the other: side by side on a busy machine they may not end within the run's time limit.
        foreach (var (name, arguments, frames) in steps)
        {
            // Long runs get the time a loaded machine needs for their frames, as the map walks do.
            var run = ProgramRun.Start([.. arguments, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--screenshot", Shot(name)],
                new Dictionary<string, string>(), TimeSpan.FromSeconds(Math.Max(120, frames / 2)));
            Assert.True(run.ExitCode == 0, name + ": " + run);
        }

        var lostShot = PngImage.Load(Shot("lost"));
        var restartedShot = PngImage.Load(Shot("restarted"));
        var pausedShot = PngImage.Load(Shot("paused"));
        var resumedShot = PngImage.Load(Shot("resumed"));
        output.WriteLine($"lost: restart {lostShot[640, 480]}; paused: resume {pausedShot[640, 199]}, coin {pausedShot[46, 38]}; resumed: coin {resumedShot[46, 38]}");
        Assert.True(PixelCount.Of(PngImage.Load(Shot("first level")), welcomeDialog, IsSlate) > welcomeDialog.Area / 2, "No welcome dialog over the first level.");
        Assert.True(PixelCount.Of(lostShot, restartButton, IsGold) > restartButton.Area / 2, "No lose screen with its restart button.");
        Assert.True(PixelCount.Of(restartedShot, restartButton, IsGold) < 10 && PixelCount.Of(restartedShot, hudCoin, IsGold) > 10, "The restart did not bring the level back with its HUD.");
        Assert.True(PixelCount.Of(pausedShot, resumeButton, IsGold) > resumeButton.Area / 2 && PixelCount.Of(pausedShot, pausePanel, IsSlate) > pausePanel.Area / 2,
            "No pause panel over the level the restart loaded.");
        Assert.True(PixelCount.Of(pausedShot, hudCoin, IsGold) < 10, "The HUD stays while the pause panel is open.");
        Assert.True(PixelCount.Of(resumedShot, pausePanel, IsSlate) < pausePanel.Area / 4, "The pause panel stays after resume.");
        Assert.True(PixelCount.Of(resumedShot, hudCoin, IsGold) > 10, "No HUD after resume.");
    }

    private static IEnumerable<string> WaveCalls()
    {
        yield return "--click";
        yield return SpeedUpClick;
        for (var frame = FirstWaveCallFrame; frame <= LastWaveCallFrame; frame += 20)
        {
            yield return "--click";
            yield return At(WaveButton, frame);
        }
    }

    private static string At(string point, int frame) => point + "@" + frame.ToString(CultureInfo.InvariantCulture);

    private string Shot(string name) => Path.Combine(folder, name.Replace(' ', '-') + ".png");

    private static bool IsGold((byte R, byte G, byte B) pixel) => pixel.R > 180 && pixel.G > 120 && pixel.B < 150;

    // The slate of a dialog's frame: dark and a little blue, where the darkened meadow is green.
    private static bool IsSlate((byte R, byte G, byte B) pixel) => pixel.B >= pixel.G && pixel.R < 110;
}
