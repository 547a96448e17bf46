namespace Desktop.Tests;

/// <summary>The HUD in a real level window: its strip with the coin drawn, and a click on speed-up switching the game to fast time.</summary>
public sealed class HudWindowTests : IDisposable
{
    // Forest_01 in the 1280x720 window: the coin at the left of the stats plate, the speed button at the right of the screen.
    private const int CoinX = 46;
    private const int StripY = 38;
    private const int PlateX = 150;
    private const int PlateY = 20;
    private const int SpeedX = 1171;
    private const string SpeedClick = "1171,38";

    // The fast-forward picture has a second triangle left of the button's centre, where the normal-speed one has none.
    private const int SecondTriangleX = SpeedX - 9;
    private const int SingleTriangleX = SpeedX + 4;

    private readonly ITestOutputHelper output;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "td-hud-" + Guid.NewGuid().ToString("N"));

    public HudWindowTests(ITestOutputHelper output) => this.output = output;

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void TheStripIsDrawn_AndAClickOnSpeedUpSwapsItForSlowDown()
    {
        if (!Display.Require(output))
            return;
        var normal = Path.Combine(folder, "normal.png");
        var fast = Path.Combine(folder, "fast.png");

        var normalRun = ProgramRun.Start(["--level", "Forest_01", "--frames", "150", "--screenshot", normal]);
        var fastRun = ProgramRun.Start(["--level", "Forest_01", "--frames", "150", "--click", SpeedClick + "@90", "--screenshot", fast]);

        Assert.True(normalRun.ExitCode == 0, normalRun.ToString());
        Assert.True(fastRun.ExitCode == 0, fastRun.ToString());
        var before = PngImage.Load(normal);
        var after = PngImage.Load(fast);
        var coin = before[CoinX, StripY];
        var plate = before[PlateX, PlateY];
        output.WriteLine($"coin {coin}, plate {plate}, speed before {before[SecondTriangleX, StripY]}, after {after[SecondTriangleX, StripY]}");

        Assert.True(IsGold(coin), $"No gold coin at the left of the strip: {coin}.");
        Assert.True(plate.R < 90 && plate.G < 90 && plate.B < 110, $"No dark plate behind the stats where the sky was: {plate}.");
        Assert.True(IsGold(before[SecondTriangleX, StripY]), "The speed-up button does not show its two triangles.");
        Assert.False(IsGold(after[SecondTriangleX, StripY]), "The speed-up button still shows after the click.");
        Assert.True(IsGold(after[SingleTriangleX, StripY]), "The slow-down button did not take the speed-up button's place.");
    }

    private static bool IsGold((byte R, byte G, byte B) pixel) => pixel.R > 180 && pixel.G > 120 && pixel.B < 150;
}
