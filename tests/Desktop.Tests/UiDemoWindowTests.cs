using System.Globalization;
using System.Numerics;

namespace Desktop.Tests;

/// <summary>
/// The toolkit demo in the real window: a scripted click on its button changes the label beside it,
/// its message box opens over everything and closes on OK, the page arrows turn the labels column's
/// pages, and the bad input on its last page is warned about once.
/// </summary>
public sealed class UiDemoWindowTests : IDisposable
{
    private const int Frames = 40;
    private const int ClickFrame = 20;
    private const int OkFrame = 30;

    // The window opens at 1280 × 720 and the demo's design height is 720: one unit is one pixel.
    private const int ScreenWidth = 1280;
    private const int ScreenHeight = 720;

    // The game's dialogs: a 640 × 360 frame at the screen's centre, OK left of the middle near its foot.
    private static readonly PixelBox boxArea = new(ScreenWidth / 2 - 320, ScreenHeight / 2 - 180, 640, 360);
    private static readonly Vector2 okButton = new(-150f, -118f);

    // The resources box at the top left, which stands still.
    private static readonly PixelBox resourcesCorner = new(16, 12, 372, 48);

    private readonly ITestOutputHelper output;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "td-ui-" + Guid.NewGuid().ToString("N"));

    public UiDemoWindowTests(ITestOutputHelper output) => this.output = output;

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void AScriptedClickOnTheButtonChangesTheLabelAndNothingElseThatStandsStill()
    {
        if (!Display.Require(output))
            return;
        var label = ToPixel(ControlColumn.ClickLabelStart);

        var plain = Shoot("plain.png");
        var clicked = Shoot("clicked.png", "--click", Click(ControlColumn.ClickButtonCenter, ClickFrame));

        var labelArea = new PixelBox(label.X - 4, label.Y - 14, 190, 28);
        var changed = Differing(plain.Image, clicked.Image, labelArea);
        output.WriteLine($"label area: {changed} of {labelArea.Area} pixels differ");
        Assert.True(changed > labelArea.Area / 20, $"The label did not change after the click: {changed} of {labelArea.Area} pixels differ.");
        // The labels column holds nothing that moves: it must come out the same in both runs.
        var still = PixelBox.Of(UiDemoScene.LabelRect, ScreenWidth, ScreenHeight);
        Assert.Equal(0, Differing(plain.Image, clicked.Image, still));
    }

    [Fact]
    public void TheMessageBoxOpensOverTheDemoOnAClickAndIsGoneAfterOK()
    {
        if (!Display.Require(output))
            return;
        var open = Click(MessageBoxButton.Center, ClickFrame);
        var ok = Click(okButton, OkFrame);

        var plain = Shoot("plain.png");
        var opened = Shoot("opened.png", "--click", open);
        var closed = Shoot("closed.png", "--click", open, "--click", ok);

        var changed = Differing(plain.Image, opened.Image, boxArea);
        output.WriteLine($"box area: {changed} of {boxArea.Area} pixels differ while open");
        Assert.True(changed > boxArea.Area / 2, $"The box did not open: {changed} of {boxArea.Area} pixels differ.");
        // Where the box covers the labels column nothing moves: open it differs there, closed it is back pixel for pixel.
        var labels = PixelBox.Of(UiDemoScene.LabelRect, ScreenWidth, ScreenHeight);
        var still = new PixelBox(boxArea.X, boxArea.Y, labels.X + labels.Width - boxArea.X, boxArea.Height);
        Assert.True(Differing(plain.Image, opened.Image, still) > still.Area / 2, "The box does not cover the labels column.");
        // The demo's top panels (the corners) lie above its columns: the dimmed screen must cover them too.
        var (before, after) = (Brightness(plain.Image, resourcesCorner), Brightness(opened.Image, resourcesCorner));
        Assert.True(after < before * 0.6, $"The dimmed screen leaves the corners bright: {after:0.0} against {before:0.0} without the box.");
        Assert.Equal(0, Differing(plain.Image, closed.Image, still));
        Assert.DoesNotContain(closed.Run.ErrorLines, line => line.Contains("[Exception]") || line.Contains("[Error]"));
    }

    [Fact]
    public void APageArrowTurnsTheLabelsColumnToAnotherPageAndAPlainStartWarnsAboutNothing()
    {
        if (!Display.Require(output))
            return;
        var plain = Shoot("plain.png");
        var turned = Shoot("turned.png", "--click", NextPageClick(ClickFrame));

        var labels = PixelBox.Of(UiDemoScene.LabelRect, ScreenWidth, ScreenHeight);
        // Below the column's title the page's content: most of its text and boxes are gone or moved.
        var content = new PixelBox(labels.X, labels.Y + 60, labels.Width, labels.Height - 60);
        var changed = Differing(plain.Image, turned.Image, content);
        output.WriteLine($"labels column: {changed} of {content.Area} pixels differ after the arrow");
        Assert.True(changed > content.Area / 20, $"The page arrow left the labels column as it was: {changed} of {content.Area} pixels differ.");
        Assert.DoesNotContain(plain.Run.ErrorLines, line => line.Contains("[Warning]") || line.Contains("[Error]") || line.Contains("[Exception]"));
    }

    [Fact]
    public void BadInputIsDrawnWithoutACrashAndEachMissingNameIsWarnedAboutOnce()
    {
        if (!Display.Require(output))
            return;

        // The bad input lives on the column's third page.
        var run = Shoot("bad-input.png", "--click", NextPageClick(10), "--click", NextPageClick(ClickFrame)).Run;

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

    private static string Click(Vector2 rootPoint, int frame)
    {
        var pixel = ToPixel(rootPoint);
        return string.Create(CultureInfo.InvariantCulture, $"{pixel.X},{pixel.Y}@{frame}");
    }

    private static string NextPageClick(int frame)
    {
        var corner = Corners.NextPageArrowFromCorner;
        return string.Create(CultureInfo.InvariantCulture, $"{(int)corner.X},{ScreenHeight - (int)corner.Y}@{frame}");
    }

    private static (int X, int Y) ToPixel(Vector2 rootPoint) =>
        ((int)MathF.Round(ScreenWidth * 0.5f + rootPoint.X), (int)MathF.Round(ScreenHeight * 0.5f - rootPoint.Y));

    /// <summary>The mean of the channel sums over the box.</summary>
    private static double Brightness(PngImage image, PixelBox box)
    {
        var sum = 0L;
        for (var y = box.Y; y < box.Y + box.Height; y++)
        {
            for (var x = box.X; x < box.X + box.Width; x++)
            {
                var (r, g, b) = image[x, y];
                sum += r + g + b;
            }
        }
        return (double)sum / box.Area;
    }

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
