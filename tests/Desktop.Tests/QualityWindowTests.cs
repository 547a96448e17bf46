using Engine;
using Game;

namespace Desktop.Tests;

/// <summary>
/// The graphics quality chosen in the options changes the level's picture: at High the ground's slanted edge against
/// the sky is smoothed, at Low it is drawn in stairs.
/// </summary>
public sealed class QualityWindowTests : IDisposable
{
    // The first level from the map and its panel's Play; by the last frame the level is up under its welcome dialog.
    private static readonly string[] playClicks = ["160,160@300", "640,567@380"];
    private const int Frames = 1000;

    // Rows crossing the right slanted edge of the first level's ground below its goal.
    private const int FirstRow = 450;
    private const int LastRow = 640;
    private const int SameColour = 12;

    private readonly ITestOutputHelper output;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "td-quality-" + Guid.NewGuid().ToString("N"));

    public QualityWindowTests(ITestOutputHelper output) => this.output = output;

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void AtHighQualityTheGroundsEdgeIsSmoothed_AtLowItIsNot()
    {
        if (!Display.Require(output))
            return;
        var high = Path.Combine(folder, "high.png");
        var low = Path.Combine(folder, "low.png");
        var lowData = PreparedPlayer.NewDataFolder(folder, "low");
        PreparedPlayer.Use(lowData, static () =>
        {
            MainSettings.QualityLevel = QualitySettings.Names.Count - 1;
            MainSettings.Save();
            return 0;
        });

        var highRun = PreparedPlayer.Play(PreparedPlayer.NewDataFolder(folder, "high"), Frames, high, playClicks);
        var lowRun = PreparedPlayer.Play(lowData, Frames, low, playClicks);

        Assert.True(highRun.ExitCode == 0, highRun.ToString());
        Assert.True(lowRun.ExitCode == 0, lowRun.ToString());
        var (smooth, stairs) = (BlendedRows(PngImage.Load(high)), BlendedRows(PngImage.Load(low)));
        output.WriteLine($"rows blending the edge into the sky of {LastRow - FirstRow}: high {smooth}, low {stairs}");
        Assert.True(smooth > (LastRow - FirstRow) / 2, "The edge is not smoothed at High.");
        Assert.True(stairs < (LastRow - FirstRow) / 10, "The edge is still smoothed at Low.");
    }

    /// <summary>Rows whose first pixel off the sky, coming from the right, is a colour between the sky and the ground.</summary>
    private static int BlendedRows(PngImage image)
    {
        var blended = 0;
        for (var y = FirstRow; y < LastRow; y++)
        {
            // The sky may darken towards the screen's edge (the vignette): it is followed pixel by pixel.
            var x = image.Width - 2;
            while (x > 1 && Difference(image[x, y], image[x + 1, y]) <= SameColour)
                x--;
            var (sky, edge, inner) = (image[x + 1, y], image[x, y], image[x - 1, y]);
            if (Difference(edge, sky) > SameColour && Difference(edge, inner) > SameColour
                && Between(edge.R, inner.R, sky.R) && Between(edge.G, inner.G, sky.G) && Between(edge.B, inner.B, sky.B))
                blended++;
        }
        return blended;
    }

    private static int Difference((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    private static bool Between(byte value, byte a, byte b) => value >= Math.Min(a, b) - 4 && value <= Math.Max(a, b) + 4;
}
