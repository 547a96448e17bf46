namespace Desktop.Tests;

/// <summary>The effect gallery in the real window: the game's effect templates draw their particles in their own colours over the grey ground.</summary>
public sealed class EffectGalleryWindowTests : IDisposable
{
    private readonly ITestOutputHelper output;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "td-effects-" + Guid.NewGuid().ToString("N"));

    public EffectGalleryWindowTests(ITestOutputHelper output) => this.output = output;

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void TheEffectsShowInTheirColoursFireFrostAndMagicAlike()
    {
        if (!Display.Require(output))
            return;
        var shot = Path.Combine(folder, "effects.png");

        // The auras take their first second to build up their motes.
        var run = ProgramRun.Start(["--scene", "effects", "--frames", "90", "--screenshot", shot]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var image = PngImage.Load(shot);
        int fire = 0, frost = 0, magic = 0;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var (r, g, b) = image[x, y];
                if (r >= 200 && g >= 90 && b + 80 <= r)
                    fire++;
                else if (b >= 190 && g >= 170 && r >= 150 && b >= r)
                    frost++;
                else if (r >= 100 && b >= 120 && g + 40 <= Math.Min(r, b))
                    magic++;
            }
        }
        output.WriteLine($"fire {fire}, frost {frost}, magic {magic} pixels");
        // The ground and the dark sky are grey: none of these colours appear without the effects.
        Assert.True(fire >= 200, $"Only {fire} fire-coloured pixels: do the flame effects draw?");
        Assert.True(frost >= 200, $"Only {frost} frost-coloured pixels: do the ice effects draw?");
        Assert.True(magic >= 100, $"Only {magic} magic-coloured pixels: do the aura effects draw?");
    }
}
