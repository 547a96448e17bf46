using System.Globalization;
using System.Numerics;

namespace Desktop.Tests;

/// <summary>The toolkit demo in the real window: a scripted click on its button changes the label beside it, and bad input is warned about once.</summary>
public sealed class UiDemoWindowTests : IDisposable
{
    private const int Frames = 40;
    private const int ClickFrame = 20;

    // The window opens at 1280 × 720 and the demo's design height is 720: one unit is one pixel.
    private const int ScreenWidth = 1280;
    private const int ScreenHeight = 720;

    private readonly ITestOutputHelper output;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "td-ui-" + Guid.NewGuid().ToString("N"));

    public UiDemoWindowTests(ITestOutputHelper output) => this.output = output;

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_scripted_click_on_the_button_changes_the_label_and_nothing_else_that_stands_still()
    {
        if (!Display.Require(output))
            return;
        var button = ToPixel(ControlColumn.ClickButtonCenter);
        var label = ToPixel(ControlColumn.ClickLabelStart);

        var plain = Shoot("plain.png");
        var clicked = Shoot("clicked.png", "--click", string.Create(CultureInfo.InvariantCulture, $"{button.X},{button.Y}@{ClickFrame}"));

        var labelArea = new PixelBox(label.X - 4, label.Y - 14, 190, 28);
        var changed = Differing(plain.Image, clicked.Image, labelArea);
        output.WriteLine($"label area: {changed} of {labelArea.Area} pixels differ");
        Assert.True(changed > labelArea.Area / 20, $"The label did not change after the click: {changed} of {labelArea.Area} pixels differ.");
        // The labels column holds nothing that moves: it must come out the same in both runs.
        var still = PixelBox.Of(UiDemoScene.LabelRect, ScreenWidth, ScreenHeight);
        Assert.Equal(0, Differing(plain.Image, clicked.Image, still));
    }

    [Fact]
    public void Bad_input_is_drawn_without_a_crash_and_each_missing_name_is_warned_about_once()
    {
        if (!Display.Require(output))
            return;

        var run = Shoot("bad-input.png").Run;

        Assert.Single(run.ErrorLines, line => line.Contains($"no sprite '{LabelColumn.MissingSprite}'"));
        Assert.Single(run.ErrorLines, line => line.Contains($"('{LabelColumn.MissingFontPath}') could not be loaded"));
        Assert.DoesNotContain(run.ErrorLines, line => line.Contains("[Exception]") || line.Contains("[Error]"));
    }

    private (ProgramRun Run, PngImage Image) Shoot(string name, params string[] extra)
    {
        var shot = Path.Combine(folder, name);
        var run = ProgramRun.Start(new[] { "--scene", UiDemoScene.Option, "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--screenshot", shot }.Concat(extra));
        Assert.True(run.ExitCode == 0, run.ToString());
        var image = PngImage.Load(shot);
        Assert.True(image.Width == ScreenWidth && image.Height == ScreenHeight, $"Screenshot is {image.Width}×{image.Height}.");
        return (run, image);
    }

    private static (int X, int Y) ToPixel(Vector2 rootPoint) =>
        ((int)MathF.Round(ScreenWidth * 0.5f + rootPoint.X), (int)MathF.Round(ScreenHeight * 0.5f - rootPoint.Y));

    private static int Differing(PngImage a, PngImage b, PixelBox box)
    {
        var count = 0;
        for (var y = box.Y; y < box.Y + box.Height; y++)
        {
            for (var x = box.X; x < box.X + box.Width; x++)
            {
                if (a[x, y] != b[x, y])
                    count++;
            }
        }
        return count;
    }
}
