/*
 * Runs the real program for 90 frames and judges the screenshot it saves by size, number of
 * distinct colours and the share that differs from the background. The checks go from exit code to
 * file to picture, so a failed start is reported with the run's own output rather than as an image
 * that can't be loaded.
 */
namespace Desktop.Tests;

public sealed class WindowSmokeTests : IDisposable
{
    private readonly ITestOutputHelper output;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "td-window-" + Guid.NewGuid().ToString("N"));

    public WindowSmokeTests(ITestOutputHelper output) => this.output = output;

    public void Dispose()
    {
        // The folder is missing when the test returned early for want of a display, and deleting a
        // missing folder throws.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void SmokeRunSavesAScreenshotThatShowsTheScene()
    {
        if (!Display.Require(output))
            return;
        // A folder that does not exist yet: the screenshot makes its way there.
        var shot = Path.Combine(folder, "shots", "smoke.png");

        var run = ProgramRun.Start(new[] { "--frames", "90", "--screenshot", shot });

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(shot), $"No screenshot at '{shot}'.\n{run}");
        var image = PngImage.Load(shot);
        Assert.True(image.Width >= 320 && image.Height >= 180, $"Screenshot is {image.Width}×{image.Height}.");
        var look = ScreenshotLook.Of(image);
        output.WriteLine(look.ToString());
        Assert.True(look.DistinctColours >= 16, $"Too few colours for a lit scene: {look}");
        Assert.True(look.ForegroundShare >= 0.05, $"Too little of the picture differs from the background: {look}");
    }
}
