/*
 * Pins what BundleManager does when the build settings turn bundles off: listing, caching and
 * preloading succeed without a request, while loading a level bundle fails.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class BuildWithoutBundlesTests
{
    [Fact]
    public void ABuildWithoutBundlesNeverAsksTheServer_AndCountsAsAllCached()
    {
        using var bed = new BundleTestBed(hasBundles: false);
        // A bundle is published all the same, so the empty request list below comes from the
        // setting, not from a lack of content.
        bed.WriteBundleFile("Properties", "constants.xml", "<constants/>");
        bed.Publish();

        Assert.True(bed.Run(BundleManager.SyncBundleListing).Succeeded);
        Assert.True(bed.Run(BundleManager.CacheAllBundles).Succeeded);
        Assert.True(bed.Run(BundleManager.LoadPreloadedBundles).Succeeded);
        Assert.True(bed.Run((success, fail) => BundleManager.LoadLevelBundle(1, 1, success, fail)).Failed);

        Assert.Empty(bed.Server.Requested);
        Assert.True(BundleManager.IsAllBundlesCached);
        Assert.True(MainSettings.IsBundlesCached);
    }

    [Fact]
    public void ThePackagedBuildKeepsBundlesOff_SoTheGameNeverWaitsOnANetwork()
    {
        using var sandbox = new LogSandbox();
        Build.Load();

        Assert.False(Build.HasBundles);
    }
}
