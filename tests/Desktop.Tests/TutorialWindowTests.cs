using System.Globalization;
using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>
/// Forest_01's teaching road played by clicks in the window: continue on the welcome dialog, the pointed site, the
/// pointed tower button, the pointed wave button. Each step's run ends on a screenshot of what the player then sees.
/// </summary>
public sealed class TutorialWindowTests : IDisposable
{
    // Where the headless layout of the 1280x720 window puts them, from the top left.
    private const string ContinueClick = "920,528";
    private const string SiteClick = "801,300";
    private const string BuildClick = "801,132";
    private const string WaveClick = "1082,38";
    private static readonly PixelBox dialogFrame = new(330, 190, 120, 60);
    private static readonly PixelBox aboveSite = new(771, 180, 60, 90);
    private static readonly PixelBox aboveBuildButton = new(771, 20, 60, 60);
    private static readonly PixelBox belowWaveButton = new(1052, 70, 60, 80);
    private static readonly PixelBox site = new(771, 260, 60, 70);
    private static readonly Regex summary = new(@"waves (\d+)/.*towers built (\d+),");

    private readonly ITestOutputHelper output;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "td-tutorial-" + Guid.NewGuid().ToString("N"));

    public TutorialWindowTests(ITestOutputHelper output) => this.output = output;

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void TheFirstLevelsTeachingRoad_FromTheWelcomeDialogToTheFirstTowerAndTheFirstWave()
    {
        if (!Display.Require(output))
            return;
        // Wide frame margins: a loaded machine draws fewer frames a second, and each frame then takes longer.
        string[] welcome = [];
        string[] continued = [.. welcome, "--click", ContinueClick + "@110"];
        string[] opened = [.. continued, "--click", SiteClick + "@190"];
        string[] built = [.. opened, "--click", BuildClick + "@240", "--click", BuildClick + "@260"];
        string[] called = [.. built, "--click", WaveClick + "@300"];
        var steps = new (string Name, string[] Clicks, int Frames)[]
        {
            ("welcome", welcome, 100), ("site pointed", continued, 180), ("button pointed", opened, 230),
            ("wave pointed", built, 290), ("wave called", called, 380),
        };
        // One run after the other: side by side on a busy machine they may not end within the run's time limit.
        var runs = steps.Select(step => ProgramRun.Start(
            ["--level", "Forest_01", "--tutorial", "--frames", step.Frames.ToString(CultureInfo.InvariantCulture), .. step.Clicks,
                "--screenshot", Shot(step.Name)])).ToArray();
        for (var i = 0; i < runs.Length; i++)
            Assert.True(runs[i].ExitCode == 0, steps[i].Name + ": " + runs[i]);

        var welcomeShot = PngImage.Load(Shot("welcome"));
        Assert.True(PixelCount.Of(welcomeShot, dialogFrame, IsFrame) > dialogFrame.Area / 2, "No dialog frame in the middle of the welcome screenshot.");
        Assert.True(PixelCount.Of(PngImage.Load(Shot("site pointed")), aboveSite, IsGold) > 40, "No gold pointer above the pointed site.");
        Assert.True(PixelCount.Of(PngImage.Load(Shot("button pointed")), aboveBuildButton, IsGold) > 40, "No gold pointer at the menu's tower button.");
        var waveShot = PngImage.Load(Shot("wave pointed"));
        Assert.True(TowerPixels.Count(waveShot, site) > site.Area / 20, "No tower on the pointed site.");
        Assert.True(PixelCount.Of(waveShot, belowWaveButton, IsGold) > 40, "No gold pointer under the wave button.");
        var (towers, waves) = Read(runs[3]);
        Assert.Equal((1, 0), (towers, waves));
        Assert.True(Read(runs[4]).Waves >= 1, "The wave button did not call the first wave: " + runs[4]);
    }

    private string Shot(string name) => Path.Combine(folder, name.Replace(' ', '-') + ".png");

    private (int Towers, int Waves) Read(ProgramRun run)
    {
        var match = summary.Match(run.Output);
        Assert.True(match.Success, "No summary line: " + run);
        output.WriteLine(match.Value);
        return (int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture), int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture));
    }

    private static bool IsGold((byte R, byte G, byte B) pixel) => pixel.R > 180 && pixel.G > 120 && pixel.B < 110 && pixel.R > pixel.B + 90;

    // The slate frame of the dialog: dark and a little blue, where the darkened meadow is green.
    private static bool IsFrame((byte R, byte G, byte B) pixel) => pixel.B >= pixel.G && pixel.R < 110;
}
