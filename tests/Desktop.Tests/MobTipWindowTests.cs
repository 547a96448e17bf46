/*
 * Runs the game twice on Forest_01 and judges the tip by the colour of single screenshot pixels.
 * The first run only waits, and its picture must show the button; the second waits as long, clicks
 * the button, and its picture must show the dialog. Both pictures go to a temporary folder unique
 * to the test instance, which Dispose removes.
 */
namespace Desktop.Tests;

/// <summary>The first mob of Forest_01 brings its tip: a button with the mob's icon at the left edge that a click opens.</summary>
public sealed class MobTipWindowTests : IDisposable
{
    // The first slot of the tip column, and the first mob's (a sandy crawler's) icon in it.
    private const int ButtonX = 54;
    private const int ButtonY = 224;
    /// <summary>
    /// The mob must have brought its tip by this frame, since the click in the second run is given
    /// at it.
    /// </summary>
    private const int Frames = 600;

    private readonly ITestOutputHelper output;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "td-tips-" + Guid.NewGuid().ToString("N"));

    public MobTipWindowTests(ITestOutputHelper output) => this.output = output;

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void TheFirstMobBringsATipButtonWithItsIconAndAClickOnItOpensTheTip()
    {
        // Without a usable display the test ends here and counts as passed.
        if (!Display.Require(output))
            return;
        var shown = Path.Combine(folder, "button.png");
        var opened = Path.Combine(folder, "dialog.png");

        var showRun = ProgramRun.Start(["--level", "Forest_01", "--frames", Frames.ToString(), "--screenshot", shown]);
        // The run goes on 80 frames past the click, to frame 680, so the dialog has time to open.
        var openRun = ProgramRun.Start(["--level", "Forest_01", "--frames", (Frames + 80).ToString(),
            "--click", $"{ButtonX},{ButtonY}@{Frames}", "--screenshot", opened]);

        Assert.True(showRun.ExitCode == 0, showRun.ToString());
        Assert.True(openRun.ExitCode == 0, openRun.ToString());
        var button = PngImage.Load(shown);
        // Sampled 36 pixels above the button's centre, at (54, 188), to meet the face and not the
        // icon.
        var face = button[ButtonX, ButtonY - 36];
        var icon = button[ButtonX + 4, ButtonY + 4];
        output.WriteLine($"button face {face}, icon {icon}");
        Assert.True(IsSlate(face), $"No tip button at the left edge: {face}.");
        Assert.True(IsSand(icon), $"The button does not show the crawler's sandy icon: {icon}.");

        var dialog = PngImage.Load(opened);
        var frame = dialog[400, 470];
        var plate = dialog[644, 259];
        output.WriteLine($"dialog face {frame}, icon on the plate {plate}, button slot {dialog[ButtonX, ButtonY]}");
        Assert.True(IsSlate(frame), $"No tip dialog in the middle of the screen: {frame}.");
        Assert.True(IsSand(plate), $"The dialog does not show the crawler's icon: {plate}.");
    }

    /// <summary>
    /// Upper bounds only, so black passes too; the sand check beside it needs a bright pixel.
    /// </summary>
    private static bool IsSlate((byte R, byte G, byte B) pixel) => pixel.R < 90 && pixel.G < 95 && pixel.B < 115;

    private static bool IsSand((byte R, byte G, byte B) pixel) => pixel.R > 130 && pixel.G > 110 && pixel.R > pixel.B + 30;
}
