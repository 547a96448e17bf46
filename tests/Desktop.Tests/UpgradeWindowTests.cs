namespace Desktop.Tests;

/// <summary>
/// The upgrade screens in a real level window, reached through the pause panel: the tower screen with its arrow line
/// open and the other lines shaded, a pack selected with its price out of reach of a fresh profile, the skill screen
/// through Switch, and Back to the pause panel.
/// </summary>
public sealed class UpgradeWindowTests : IDisposable
{
    // Forest_01 in the 1280x720 window: the HUD's pause button, the pause panel's Upgrades button, then on the tower
    // screen the first arrow pack (the lower tile of the left column), Switch at the bottom left and Back at the top left.
    private const string PauseClick = "1233,38@90";
    private const string UpgradesClick = "640,386@130";
    private const string ArrowPackClick = "161,390@170";
    private const string SwitchClick = "200,657@170";
    private const string BackClick = "140,61@210";
    private const int Frames = 260;

    private readonly ITestOutputHelper output;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "td-upgrades-" + Guid.NewGuid().ToString("N"));

    public UpgradeWindowTests(ITestOutputHelper output) => this.output = output;

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ThePausePanelOpensTheTowerScreen_APackShowsItsPrice_AndBackFromTheSkillScreenReturnsToThePause()
    {
        if (!Display.Require(output))
            return;
        var selectedShot = Path.Combine(folder, "selected.png");
        var backShot = Path.Combine(folder, "back.png");

        var selectRun = ProgramRun.Start(["--level", "Forest_01", "--frames", $"{Frames}", "--click", PauseClick, "--click", UpgradesClick,
            "--click", ArrowPackClick, "--screenshot", selectedShot]);
        var backRun = ProgramRun.Start(["--level", "Forest_01", "--frames", $"{Frames}", "--click", PauseClick, "--click", UpgradesClick,
            "--click", SwitchClick, "--click", BackClick, "--screenshot", backShot]);

        Assert.True(selectRun.ExitCode == 0, selectRun.ToString());
        Assert.True(backRun.ExitCode == 0, backRun.ToString());
        var selected = PngImage.Load(selectedShot);
        var back = PngImage.Load(backShot);
        output.WriteLine($"selected: pack frame {selected[161, 326]}, locked pack {selected[161, 180]}, cannon pack {selected[395, 240]}, "
            + $"buy {selected[995, 545]}, price {Reddest(selected, 985, 485, 20, 30)}, counter {Brightest(selected, 1110, 45, 40, 35)}; "
            + $"back: resume {back[640, 199]}, pack frame {back[161, 326]}");

        Assert.True(IsGold(selected[161, 326]), "The selected arrow pack has no bright frame.");
        Assert.False(IsGold(selected[161, 180]), "The second arrow pack looks open before the first has two levels.");
        Assert.False(IsGold(selected[395, 240]), "The cannon line is not shaded though the level has no cannon.");
        Assert.False(IsGold(selected[995, 545]), "Buy looks pressable with no experience to spend.");
        Assert.True(IsRed(Reddest(selected, 985, 485, 20, 30)), "The price out of reach is not shown in red.");
        Assert.True(IsLight(Brightest(selected, 1110, 45, 40, 35)), "The experience counter shows no number.");

        Assert.True(IsGold(back[640, 199]), "Back from the skill screen did not bring the pause panel's resume button.");
        Assert.False(IsGold(back[161, 326]), "The upgrade screen is still shown after Back.");
    }

    private static (byte R, byte G, byte B) Reddest(PngImage image, int x, int y, int width, int height) =>
        Pixels(image, x, y, width, height).MaxBy(pixel => pixel.R - (pixel.G + pixel.B) / 2);

    private static (byte R, byte G, byte B) Brightest(PngImage image, int x, int y, int width, int height) =>
        Pixels(image, x, y, width, height).MaxBy(pixel => pixel.R + pixel.G + pixel.B);

    private static IEnumerable<(byte R, byte G, byte B)> Pixels(PngImage image, int x, int y, int width, int height)
    {
        for (var row = y; row < y + height; row++)
        {
            for (var column = x; column < x + width; column++)
                yield return image[column, row];
        }
    }

    // Gold buttons and the pale gold frame of a selected pack; the greyed gold of a disabled button stays below.
    private static bool IsGold((byte R, byte G, byte B) pixel) => pixel.R > 180 && pixel.G > 120 && pixel.B < 200;

    private static bool IsRed((byte R, byte G, byte B) pixel) => pixel.R > 180 && pixel.G < 120 && pixel.B < 120;

    private static bool IsLight((byte R, byte G, byte B) pixel) => pixel.R > 200 && pixel.G > 200 && pixel.B > 180;
}
