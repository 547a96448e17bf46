using Game;

namespace Desktop.Tests;

/// <summary>
/// Upgrade packs bought from the world map by scripted clicks with a returning player's experience: two levels of the
/// first arrow pack (the second widens the arrow towers' range) and one of the flame strike's, the counter going down
/// by what they cost, and then in a level the arrow tower's range ring drawn wider than before the purchase.
/// </summary>
public sealed class UpgradePurchaseWindowTests : IDisposable
{
    // The map header's Upgrades; on the tower screen the first arrow pack and Buy, Skills, then the flame strike's pack.
    private static readonly string[] buyClicks =
        ["992,41@300", "161,390@380", "995,562@440", "995,562@500", "200,657@560", "131,390@620", "995,562@680"];

    // The first level from the map, its welcome dialog, the site the tutorial points at and the arrow tower's button
    // (one click shows the tower's values and range). The level's waves wait for the wave button meanwhile.
    private static readonly string[] ringClicks = ["160,160@300", "640,567@380", "920,528@1000", "801,300@1080", "801,132@1140"];
    private const int RingFrames = 1200;

    // The pointed site's centre on screen; the ring is searched for along its row within this reach.
    private const int SiteX = 801;
    private const int SiteY = 300;
    private const int RingReach = 110;

    // The experience counter at the screen's top right.
    private static readonly PixelBox counter = new(1100, 40, 50, 45);

    private readonly ITestOutputHelper output;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "td-purchase-" + Guid.NewGuid().ToString("N"));

    public UpgradePurchaseWindowTests(ITestOutputHelper output) => this.output = output;

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void PacksBoughtOnTheMap_LowerTheCounterByTheirCost_AndWidenTheArrowTowersRangeRingInALevel()
    {
        if (!Display.Require(output))
            return;
        var beforeShot = Path.Combine(folder, "before.png");
        var boughtShot = Path.Combine(folder, "bought.png");
        var ringBeforeShot = Path.Combine(folder, "ring-before.png");
        var ringAfterShot = Path.Combine(folder, "ring-after.png");
        var bought = PreparedPlayer.NewDataFolder(folder, "bought");

        var beforeRun = PreparedPlayer.Play(PreparedPlayer.NewDataFolder(folder, "before"), 380, beforeShot, buyClicks[0]);
        var buyRun = PreparedPlayer.Play(bought, 760, boughtShot, buyClicks);
        var ringBeforeRun = PreparedPlayer.Play(PreparedPlayer.NewDataFolder(folder, "ring-before"), RingFrames, ringBeforeShot, ringClicks);
        var ringAfterRun = PreparedPlayer.Play(bought, RingFrames, ringAfterShot, ringClicks);

        foreach (var run in new[] { beforeRun, buyRun, ringBeforeRun, ringAfterRun })
            Assert.True(run.ExitCode == 0, run.ToString());
        var before = PngImage.Load(beforeShot);
        var after = PngImage.Load(boughtShot);
        var ringBefore = RingHalfWidth(PngImage.Load(ringBeforeShot));
        var ringAfter = RingHalfWidth(PngImage.Load(ringAfterShot));
        output.WriteLine($"counter pixels changed: {PixelCount.Changed(before, after, counter)}; ring half width before {ringBefore}, after {ringAfter}");

        var (balance, arrow, flame) = PreparedPlayer.Use(bought, static () =>
        {
            var profile = ProfileManager.CurrentProfile!;
            return (profile.ExperiencePoints,
                Enumerable.Range(1, 3).Count(level => profile.HasTowerUpgrade(TowerUpgradeTypes.ArrowTower, 1, level)),
                Enumerable.Range(1, 3).Count(level => profile.HasSkillUpgrade(SkillTypes.FlameStrike, 1, level)));
        });
        Assert.Equal((PreparedPlayer.Experience - 4, 2, 1), (balance, arrow, flame));
        Assert.True(PixelCount.Changed(before, after, counter) > 30, "The experience counter reads the same after spending 4 points.");
        Assert.True(ringBefore > 30, "No range ring around the site before the purchase.");
        // The bought range is 3.8 instead of 3.5: about 9 % wider.
        Assert.InRange(ringAfter, ringBefore + 3, ringBefore * 1.2);
    }

    /// <summary>How far right of the site's centre the yellow range ring crosses the site's row.</summary>
    private static int RingHalfWidth(PngImage image)
    {
        for (var x = SiteX + RingReach; x > SiteX + 10; x--)
        {
            var (r, g, b) = image[x, SiteY];
            if (r > 200 && g > 170 && b < 90)
                return x - SiteX;
        }
        return 0;
    }
}
