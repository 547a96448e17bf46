namespace Desktop.Tests;

/// <summary>The rain of Forest_02 in the real window: it falls while the camera-effects switch is on and is gone once the pause panel's switch turns it off.</summary>
public sealed class WeatherWindowTests : IDisposable
{
    // Forest_02 in the 1280x720 window: the HUD's pause button, the pause panel's effects switch and its resume button.
    private const string PauseClick = "1233,38@60";
    private const string EffectsClick = "810,510@90";
    private const string ResumeClick = "640,199@120";
    private const int Frames = 170;

    private readonly ITestOutputHelper output;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "td-weather-" + Guid.NewGuid().ToString("N"));

    public WeatherWindowTests(ITestOutputHelper output) => this.output = output;

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void RainFallsWithTheSwitchOn_AndIsGoneAfterThePausePanelSwitchesItOff()
    {
        if (!Display.Require(output))
            return;
        var withRain = Path.Combine(folder, "rain.png");
        var withoutRain = Path.Combine(folder, "no-rain.png");

        var onRun = ProgramRun.Start(["--level", "Forest_02", "--frames", $"{Frames}", "--click", PauseClick, "--click", ResumeClick, "--screenshot", withRain]);
        var offRun = ProgramRun.Start(["--level", "Forest_02", "--frames", $"{Frames}", "--click", PauseClick, "--click", EffectsClick,
            "--click", ResumeClick, "--screenshot", withoutRain]);

        Assert.True(onRun.ExitCode == 0, onRun.ToString());
        Assert.True(offRun.ExitCode == 0, offRun.ToString());
        var drops = Drops(PngImage.Load(withRain));
        var dropsAfterSwitch = Drops(PngImage.Load(withoutRain));
        output.WriteLine($"rain-coloured pixels: {drops} with the switch on, {dropsAfterSwitch} after switching it off");

        Assert.True(drops >= 40, $"Only {drops} rain-coloured pixels with the switch on.");
        Assert.True(dropsAfterSwitch * 4 < drops, $"{dropsAfterSwitch} rain-coloured pixels stay after the switch is off.");
    }

    // Below the HUD and above the skill buttons: the level and the sky, where only a raindrop is this pale blue-white.
    private static int Drops(PngImage image)
    {
        var count = 0;
        for (var y = 80; y < 580; y++)
        {
            for (var x = 120; x < 1160; x++)
            {
                var (r, g, b) = image[x, y];
                if (r > 165 && g > 190 && b > 215 && b > r + 10)
                    count++;
            }
        }
        return count;
    }
}
