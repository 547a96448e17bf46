namespace Desktop.Tests;

/// <summary>A tower built with the mouse alone: a click on a site opens the building menu, two clicks on its button build.</summary>
public sealed class BuildingMenuWindowTests : IDisposable
{
    // Forest_01's site at the bottom, away from the road, and its menu's arrow tower button above it.
    private const string SiteClick = "566,528";
    private const string ButtonClick = "567,295";
    private static readonly PixelBox site = new(536, 480, 60, 70);

    private readonly ITestOutputHelper output;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "td-menu-" + Guid.NewGuid().ToString("N"));

    public BuildingMenuWindowTests(ITestOutputHelper output) => this.output = output;

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void AClickOnASiteOpensTheMenuAndTwoClicksOnItsButtonBuildTheTowerThere()
    {
        if (!Display.Require(output))
            return;
        var opened = Path.Combine(folder, "opened.png");
        var built = Path.Combine(folder, "built.png");

        var openRun = ProgramRun.Start(["--level", "Forest_01", "--frames", "150", "--click", SiteClick + "@90", "--screenshot", opened]);
        var buildRun = ProgramRun.Start(["--level", "Forest_01", "--frames", "260", "--click", SiteClick + "@90",
            "--click", ButtonClick + "@140", "--click", ButtonClick + "@170", "--screenshot", built]);

        Assert.True(openRun.ExitCode == 0, openRun.ToString());
        Assert.True(buildRun.ExitCode == 0, buildRun.ToString());
        var menu = PngImage.Load(opened);
        var (r, g, b) = menu[567, 265];
        output.WriteLine($"menu button pixel {r},{g},{b}");
        // The round button's dark face stands where grass was.
        Assert.True(r < 90 && g < 90 && b < 110, $"No menu button over the site: {r},{g},{b}.");
        Assert.True(TowerPixels.Count(menu, site) < site.Area / 50, "A tower stands before it was built.");
        var towerPixels = TowerPixels.Count(PngImage.Load(built), site);
        output.WriteLine($"{towerPixels} tower pixels on the site");
        Assert.True(towerPixels > site.Area / 20, $"Only {towerPixels} pixels of wood or iron where the tower was built.");
    }
}
