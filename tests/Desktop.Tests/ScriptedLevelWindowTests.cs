/*
 * Runs the program twice on the same level for 600 frames, once with a build script and once
 * without, and compares the two screenshots inside fixed boxes around two sites. The bare run is
 * the control: it shows that the pixels counted as a tower come from the script's building and not
 * from the scenery. Both pictures go into a folder of the test's own, which Dispose removes.
 */
namespace Desktop.Tests;

/// <summary>A level opened in the window with its build script shows the script's towers on their sites.</summary>
public sealed class ScriptedLevelWindowTests : IDisposable
{
    // Around two of Forest_01's sites in the 1280 × 720 window: the cannon's, top left, and the arrow tower's, right.
    private static readonly PixelBox[] towerSites = [new(355, 225, 55, 65), new(785, 255, 45, 55)];

    private readonly ITestOutputHelper output;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "td-scripted-" + Guid.NewGuid().ToString("N"));

    public ScriptedLevelWindowTests(ITestOutputHelper output) => this.output = output;

    public void Dispose()
    {
        // Without a display the test returns before any run, and deleting a folder that does not
        // exist would throw.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void TheWindowLevelRunBuildsByScriptAndTheTowersStandWhereTheBareSitesWere()
    {
        if (!Display.Require(output))
            return;
        var script = Path.Combine(AppContext.BaseDirectory, "Resources", "Levels", "Scripts", "Forest_01.json");
        var built = Path.Combine(folder, "built.png");
        var bare = Path.Combine(folder, "bare.png");

        var withScript = ProgramRun.Start(["--level", "Forest_01", "--build", script, "--frames", "600", "--screenshot", built]);
        var without = ProgramRun.Start(["--level", "Forest_01", "--frames", "600", "--screenshot", bare]);

        Assert.True(withScript.ExitCode == 0, withScript.ToString());
        Assert.True(without.ExitCode == 0, without.ToString());
        foreach (var site in towerSites)
        {
            var towerPixels = TowerPixels.Count(PngImage.Load(built), site);
            var bareTowerPixels = TowerPixels.Count(PngImage.Load(bare), site);
            output.WriteLine($"site at {site.X},{site.Y}: {towerPixels} tower pixels, {bareTowerPixels} without the script");
            // The gap between the two limits keeps the verdicts apart: in the 55 × 65 box, 3575
            // pixels, a tower needs more than about 178 and a bare site must stay under about 71.
            Assert.True(towerPixels > site.Area / 20, $"Only {towerPixels} pixels of wood or iron where a tower stands.");
            Assert.True(bareTowerPixels < site.Area / 50, $"{bareTowerPixels} pixels of wood or iron on a bare site.");
        }
    }
}
