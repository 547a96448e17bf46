using System.Globalization;
using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>
/// Towers built, upgraded and sold with the mouse alone: a click on a site opens the building menu, two clicks on a button
/// build or upgrade, one click on the sale button sells; the gold the run ends with shows each price was paid.
/// </summary>
public sealed class BuildingMenuWindowTests : IDisposable
{
    // Forest_01's site at the bottom, away from the road, and its menu's arrow tower button above it.
    private const string SiteClick = "566,528";
    private const string ButtonClick = "567,295";
    private static readonly PixelBox site = new(536, 480, 60, 70);

    // Forest_02's site in the middle of the road loop (250 gold at Normal), the menu's top button and its bottom sale button.
    private const string MiddleSite = "686,440";
    private const string TopButton = "686,262";
    private const string SaleButton = "686,620";
    private static readonly PixelBox middleSite = new(656, 395, 60, 70);
    private static readonly Regex goldInSummary = new(@"\bgold (\d+),");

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

    [Fact]
    public async Task ClicksBuildUpgradeAndSellATowerAndTheGoldFollowsThePrices()
    {
        if (!Display.Require(output))
            return;
        string[] build = ["--click", MiddleSite + "@90", "--click", TopButton + "@140", "--click", TopButton + "@170"];
        string[] upgrade = ["--click", MiddleSite + "@220", "--click", TopButton + "@260", "--click", TopButton + "@290"];
        string[] sell = ["--click", MiddleSite + "@340", "--click", SaleButton + "@380"];
        // 250 at the start; the arrow tower costs 70, its upgrade 100, and a sale gives back 60 % of the 170 spent.
        var steps = new (string Name, string[] Clicks, int Frames, int Gold, bool TowerStands)[]
        {
            ("built", build, 210, 180, true),
            ("upgraded", [.. build, .. upgrade], 330, 80, true),
            ("sold", [.. build, .. upgrade, .. sell], 420, 182, false),
        };
        var runs = await Task.WhenAll(steps.Select(step => Task.Run(() => ProgramRun.Start(
            ["--level", "Forest_02", "--frames", step.Frames.ToString(CultureInfo.InvariantCulture), .. step.Clicks,
                "--screenshot", Path.Combine(folder, step.Name + ".png")]))));

        for (var i = 0; i < steps.Length; i++)
        {
            var (name, _, _, gold, towerStands) = steps[i];
            var run = runs[i];
            Assert.True(run.ExitCode == 0, run.ToString());
            var summary = goldInSummary.Match(run.Output);
            Assert.True(summary.Success, $"No summary line after the {name} run: {run}");
            Assert.Equal((name, gold), (name, int.Parse(summary.Groups[1].Value, CultureInfo.InvariantCulture)));
            var towerPixels = TowerPixels.Count(PngImage.Load(Path.Combine(folder, name + ".png")), middleSite);
            output.WriteLine($"{name}: gold {gold}, {towerPixels} tower pixels on the site");
            Assert.True(towerStands == towerPixels > middleSite.Area / 20, $"{name}: {towerPixels} pixels of wood or iron on the site.");
        }
    }
}
