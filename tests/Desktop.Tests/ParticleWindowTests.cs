namespace Desktop.Tests;

/// <summary>The engine view's particle fountain in the real window: its magenta particles show up where it stands, and nowhere else.</summary>
public sealed class ParticleWindowTests : IDisposable
{
    // Where the fountain stands in the 1280 × 720 engine view: left of the centre, in the lower half.
    private static readonly PixelBox fountainArea = new(400, 330, 280, 300);

    private readonly ITestOutputHelper output;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "td-particles-" + Guid.NewGuid().ToString("N"));

    public ParticleWindowTests(ITestOutputHelper output) => this.output = output;

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void TheEngineViewFountainDrawsItsMagentaParticlesOverTheGround()
    {
        if (!Display.Require(output))
            return;
        var shot = Path.Combine(folder, "fountain.png");

        var run = ProgramRun.Start(["--scene", "engine-view", "--frames", "30", "--screenshot", shot]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var image = PngImage.Load(shot);
        var inside = 0;
        var outside = 0;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                if (!IsMagenta(image[x, y]))
                    continue;
                var isInside = x >= fountainArea.X && x < fountainArea.X + fountainArea.Width && y >= fountainArea.Y && y < fountainArea.Y + fountainArea.Height;
                if (isInside)
                    inside++;
                else
                    outside++;
            }
        }
        output.WriteLine($"magenta pixels: {inside} at the fountain, {outside} elsewhere");
        Assert.True(inside >= 400, $"Only {inside} magenta pixels where the fountain stands: are particles drawn?");
        Assert.True(outside <= inside / 20, $"{outside} magenta pixels away from the fountain.");
    }

    // The fountain's colour laid over the green ground or the sky: much red and blue, little green. Nothing else in the view is so.
    private static bool IsMagenta((byte R, byte G, byte B) colour) => colour.R >= 150 && colour.B >= 120 && colour.G + 60 <= Math.Min(colour.R, colour.B);
}
