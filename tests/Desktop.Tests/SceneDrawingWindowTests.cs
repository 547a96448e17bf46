using System.Runtime.CompilerServices;

namespace Desktop.Tests;

/// <summary>
/// Scenes drawn in the real window look as their stored reference pictures do, within a small tolerance for
/// edge smoothing and rounding: changes to how the scene is drawn (culling, sorting, state changes) must not change
/// what is drawn. After a deliberate change of the looks, write the references afresh with
/// <c>TD_WRITE_REFERENCES=1</c> and look at them before committing.
/// </summary>
public sealed class SceneDrawingWindowTests : IDisposable
{
    // A pixel counts as changed when a channel moved by more than this; smoothing and mipmaps move edges by less.
    private const int ChannelTolerance = 40;
    private const double ChangedShareAllowed = 0.01;

    private readonly ITestOutputHelper output;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "td-scene-draw-" + Guid.NewGuid().ToString("N"));

    public SceneDrawingWindowTests(ITestOutputHelper output) => this.output = output;

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("towers.png", new[] { "--scene", "towers", "--frames", "30" })]
    [InlineData("edit-Forest_03.png", new[] { "--edit", "Forest_03", "--frames", "30" })]
    public void TheSceneLooksAsItsReference(string reference, string[] arguments)
    {
        if (!Display.Require(output))
            return;
        var shot = Path.Combine(folder, reference);

        var run = ProgramRun.Start([.. arguments, "--screenshot", shot]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var stored = Path.Combine(ReferenceFolder(), reference);
        if (Environment.GetEnvironmentVariable("TD_WRITE_REFERENCES") == "1")
            File.Copy(shot, stored, overwrite: true);
        var (changed, meanDifference) = Compare(PngImage.Load(stored), PngImage.Load(shot));
        output.WriteLine($"{reference}: {changed:P2} of the pixels changed, mean channel difference {meanDifference:F2}");
        Assert.True(changed <= ChangedShareAllowed, $"{changed:P2} of the pixels differ from the reference {reference} (mean {meanDifference:F2}).");
    }

    private static (double ChangedShare, double MeanDifference) Compare(PngImage expected, PngImage actual)
    {
        Assert.Equal((expected.Width, expected.Height), (actual.Width, actual.Height));
        long changed = 0;
        long sum = 0;
        for (var y = 0; y < expected.Height; y++)
        {
            for (var x = 0; x < expected.Width; x++)
            {
                var (r1, g1, b1) = expected[x, y];
                var (r2, g2, b2) = actual[x, y];
                var dr = Math.Abs(r1 - r2);
                var dg = Math.Abs(g1 - g2);
                var db = Math.Abs(b1 - b2);
                sum += dr + dg + db;
                if (Math.Max(dr, Math.Max(dg, db)) > ChannelTolerance)
                    changed++;
            }
        }
        var pixels = (double)expected.Width * expected.Height;
        return (changed / pixels, sum / (3d * pixels));
    }

    private static string ReferenceFolder([CallerFilePath] string source = "") => Path.Combine(Path.GetDirectoryName(source)!, "References");
}
