namespace Desktop.Tests;

/// <summary>The pause panel in a real level window: the HUD's pause button opens it over the darkened level, its resume button closes it.</summary>
public sealed class PausePanelWindowTests : IDisposable
{
    // Forest_01 in the 1280x720 window: the HUD's pause button at the top right, the panel's resume button near the
    // top of its box, a point of the box's slate face below the switches, and the HUD's coin at the top left.
    private const string PauseClick = "1233,38@90";
    private const string ResumeClick = "640,199@120";
    private const int ResumeX = 640;
    private const int ResumeY = 199;
    private const int FaceX = 640;
    private const int FaceY = 620;
    private const int CoinX = 46;
    private const int CoinY = 38;

    private readonly ITestOutputHelper output;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "td-pause-" + Guid.NewGuid().ToString("N"));

    public PausePanelWindowTests(ITestOutputHelper output) => this.output = output;

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ThePauseButtonOpensThePanelOverTheLevel_AndResumeClosesIt()
    {
        if (!Display.Require(output))
            return;
        var opened = Path.Combine(folder, "opened.png");
        var resumed = Path.Combine(folder, "resumed.png");

        var openRun = ProgramRun.Start(["--level", "Forest_01", "--frames", "150", "--click", PauseClick, "--screenshot", opened]);
        var resumeRun = ProgramRun.Start(["--level", "Forest_01", "--frames", "150", "--click", PauseClick, "--click", ResumeClick,
            "--screenshot", resumed]);

        Assert.True(openRun.ExitCode == 0, openRun.ToString());
        Assert.True(resumeRun.ExitCode == 0, resumeRun.ToString());
        var open = PngImage.Load(opened);
        var closed = PngImage.Load(resumed);
        output.WriteLine($"open: resume {open[ResumeX, ResumeY]}, face {open[FaceX, FaceY]}, coin {open[CoinX, CoinY]}; "
            + $"closed: resume {closed[ResumeX, ResumeY]}, face {closed[FaceX, FaceY]}, coin {closed[CoinX, CoinY]}");

        Assert.True(IsGold(open[ResumeX, ResumeY]), "No gold resume button in the middle of the screen.");
        Assert.True(IsSlate(open[FaceX, FaceY]), "No dark box where the level's grass was.");
        Assert.False(IsGold(open[CoinX, CoinY]), "The HUD stays while the pause panel is open.");
        Assert.False(IsGold(closed[ResumeX, ResumeY]), "The resume button is still shown after the click.");
        Assert.False(IsSlate(closed[FaceX, FaceY]), "The pause box is still shown after resume.");
        Assert.True(IsGold(closed[CoinX, CoinY]), "The HUD did not come back after resume.");
    }

    private static bool IsGold((byte R, byte G, byte B) pixel) => pixel.R > 180 && pixel.G > 120 && pixel.B < 150;

    private static bool IsSlate((byte R, byte G, byte B) pixel) => pixel.R < 90 && pixel.G < 90 && pixel.B < 110 && pixel.B >= pixel.G;
}
