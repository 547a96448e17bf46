namespace Desktop.Tests;

/// <summary>The window multisamples: a slanted edge shows blended pixels, not stairs.</summary>
public sealed class EdgeSmoothingWindowTests : IDisposable
{
    /// <summary>Channel differences (summed) up to this count as the same colour.</summary>
    private const int SameColour = 12;

    private readonly ITestOutputHelper output;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "td-edges-" + Guid.NewGuid().ToString("N"));

    public EdgeSmoothingWindowTests(ITestOutputHelper output) => this.output = output;

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The engine view's ground ends in a slanted edge against the sky on the right of the lower half.
    /// Along it, each row's last pixel before the sky is only partly covered: drawn with samples its
    /// colour lies between the sky's and its inner neighbour's; drawn without, it is a flat colour of
    /// the ground or its border line, never between the two.
    /// </summary>
    [Fact]
    public void TheGroundsSlantedEdgeAgainstTheSkyIsBlendedInMostRows()
    {
        if (!Display.Require(output))
            return;
        var shot = Path.Combine(folder, "edges.png");

        var run = ProgramRun.Start(["--scene", "engine-view", "--frames", "30", "--screenshot", shot]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var image = PngImage.Load(shot);
        var sky = image[image.Width - 1, 0];
        var rows = 0;
        var blended = 0;
        for (var y = image.Height * 45 / 100; y < image.Height * 95 / 100; y++)
        {
            var x = image.Width - 1;
            while (x > 0 && Difference(image[x, y], sky) <= SameColour)
                x--;
            rows++;
            if (IsBlend(image[x, y], image[x - 1, y], sky))
                blended++;
        }
        output.WriteLine($"{blended} of {rows} rows blend the edge into the sky {sky}");
        Assert.True(blended >= rows / 2, $"Only {blended} of {rows} rows blend the ground's edge into the sky: is the window multisampled?");
    }

    private static int Difference((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    /// <summary>Unlike both colours, and on each channel between them (give or take a little).</summary>
    private static bool IsBlend((byte R, byte G, byte B) colour, (byte R, byte G, byte B) inner, (byte R, byte G, byte B) outer) =>
        Difference(colour, inner) > SameColour && Difference(colour, outer) > SameColour
        && IsBetween(colour.R, inner.R, outer.R) && IsBetween(colour.G, inner.G, outer.G) && IsBetween(colour.B, inner.B, outer.B);

    private static bool IsBetween(byte value, byte a, byte b) => value >= Math.Min(a, b) - 4 && value <= Math.Max(a, b) + 4;
}
