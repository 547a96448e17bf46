using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class HostileListingTests : IDisposable
{
    private readonly BundleTestBed bed = new();
    private readonly BundleEntry published;

    public HostileListingTests()
    {
        bed.WriteBundleFile("Properties", "constants.xml", "<constants/>");
        published = bed.Publish().Targets[BundleTypes.Windows].Single();
    }

    public void Dispose() => bed.Dispose();

    [Theory]
    [InlineData("../evil", null)]
    [InlineData("../../evil", null)]
    [InlineData("..", null)]
    [InlineData("Levels/evil", null)]
    [InlineData("/tmp/evil", null)]
    [InlineData("Properties", "file:///etc/passwd")]
    [InlineData("Properties", "ftp://127.0.0.1/Properties-1.zip")]
    public void ABundleWhoseNameOrAddressCouldReachOutsideIsRefused(string name, string? address)
    {
        var url = address ?? published.url;
        bed.ServeListing($"""
            <bundles><listing version="1"><target target="Windows">
              <bundle version="1" name="{name}" url="{url}" size="{published.size}" crc="{published.crc}"/>
            </target></listing></bundles>
            """);
        Assert.True(bed.Run(BundleManager.SyncBundleListing).Succeeded);
        BundleManager.SaveListing();
        var before = bed.DataFiles();

        var outcome = bed.Run(BundleManager.CacheAllBundles);

        Assert.True(outcome.Failed, outcome.ToString());
        Assert.Contains("is refused", BundleManager.ErrorsLog, StringComparison.Ordinal);
        Assert.Equal(before, bed.DataFiles());
        Assert.Equal(0, bed.Server.RequestsFor("Properties-1.zip"));
        Assert.False(File.Exists(Path.Combine(bed.DataPath, "evil")));
        Assert.False(Directory.Exists(Path.Combine(bed.DataPath, "evil")));
        Assert.False(bed.Run((success, fail) => BundleManager.LoadBundle(name, success, fail)).Succeeded);
    }

    [Fact]
    public void BundlesMissingAfterCachingThemAllAreAFailure()
    {
        // Two versions of one name: storing the second evicts the first, which is then missing.
        var second = bed.Publish(adjust: options => options.BundleVersion = 2).Targets[BundleTypes.Windows].Single();
        bed.ServeListing(new BundleListingDocument(1, new() { [BundleTypes.Windows] = [published, second] }).ToXml());
        Assert.True(bed.Run(BundleManager.SyncBundleListing).Succeeded);
        BundleManager.SaveListing();

        var outcome = bed.Run(BundleManager.CacheAllBundles);

        Assert.True(outcome.Failed, outcome.ToString());
        Assert.Equal(2, BundleManager.Instance!.CachedBundlesCount);
        Assert.Equal("Got uncached bundles after caching them all. Probably some were deleted because of lack of space on disk.", BundleManager.ErrorsLog);
        Assert.False(BundleManager.IsAllBundlesCached);
        Assert.Equal((false, true), (ContentBundleCache.IsCached("Properties", 1), ContentBundleCache.IsCached("Properties", 2)));
    }
}
