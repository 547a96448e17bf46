/*
 * Covers loading, preloading and unloading of bundles that were cached beforehand. The constructor
 * only publishes; each test syncs the listing itself, mostly through SyncSaveAndCache, because
 * some need a listed bundle that is not cached. A load looks the name up in the listing, takes the
 * file from the cache and never downloads, after which LoadAsset finds its contents by bundle name
 * and path without extension.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class BundleLoadingTests : IDisposable
{
    private readonly BundleTestBed bed = new();

    public BundleLoadingTests()
    {
        bed.WriteBundleFile("Properties", "constants.xml", "<constants/>");
        bed.WriteBundleFile("Localization", "english.xml", "<texts/>");
        bed.WriteBundleFile("1_3", "Levels/Level_7.xml", "<level number=\"7\"/>");
        bed.Publish();
    }

    public void Dispose() => bed.Dispose();

    [Fact]
    public void ALevelBundleComesFromTheCacheOnly_NamedAfterRegionAndPackage()
    {
        bed.SyncSaveAndCache();
        // With the server gone, the load can only succeed from the cache. The bed disposes the
        // server again at the end, so its Dispose must bear a second call.
        bed.Server.Dispose();

        var outcome = bed.Run((success, fail) => BundleManager.LoadLevelBundle(1, 3, success, fail));

        Assert.True(outcome.Succeeded, outcome.ToString());
        Assert.True(BundleManager.IsBundleLoaded("1_3"));
        var level = Assert.IsType<TextAsset>(BundleManager.LoadAsset("1_3/Levels/Level_7", typeof(TextAsset)));
        Assert.Equal("<level number=\"7\"/>", level.Text);
        Assert.Equal(1, bed.LinesContaining("Bundle 1_3 was loaded."));

        BundleManager.UnloadLevelBundle(1, 3, false);
        Assert.False(BundleManager.IsBundleLoaded("1_3"));
        Assert.Null(BundleManager.LoadAsset("1_3/Levels/Level_7", typeof(TextAsset)));
        Assert.Equal(1, bed.LinesContaining("Bundle 1_3 was unloaded."));
    }

    [Fact]
    public void AListedBundleThatIsNotCachedFails_WithoutAnyDownload()
    {
        // Only the listing is synced, so the bundle is known but has no cached file.
        Assert.True(bed.Run(BundleManager.SyncBundleListing).Succeeded);
        var requests = bed.Server.Requested.Count;
        var cache = new CountingBundleCache();
        // Put in place after the sync to count loads; the zero below shows that the bundle is
        // refused before the cache is asked to load it.
        Services.BundleCache = cache;

        var outcome = bed.Run((success, fail) => BundleManager.LoadLevelBundle(1, 3, success, fail));

        Assert.True(outcome.Failed, outcome.ToString());
        Assert.Equal(requests, bed.Server.Requested.Count);
        Assert.Equal(0, cache.LoadsOf("1_3"));
        Assert.Equal(1, bed.LinesContaining("Bundle 1_3 has not been loaded and cached beforehand thus can't be loaded!"));
        Assert.False(BundleManager.IsBundleLoaded("1_3"));
    }

    /// <summary>
    /// Names are matched against the listing as they stand, so those with path parts fail with the
    /// same message as a plain unknown name.
    /// </summary>
    [Theory]
    [InlineData("2_1")]
    [InlineData("../1_3")]
    [InlineData("1_3/../../x")]
    public void ABundleTheListingDoesNotHaveFails(string name)
    {
        bed.SyncSaveAndCache();

        var outcome = bed.Run((success, fail) => BundleManager.LoadBundle(name, success, fail));

        Assert.True(outcome.Failed);
        Assert.Equal(1, bed.LinesContaining("There is no bundle in listing with name: " + name));
    }

    [Fact]
    public void TwoLoadsOfOneBundleAtOnceShareOneLoad_AndBothSucceed()
    {
        bed.SyncSaveAndCache();
        var cache = new CountingBundleCache();
        Services.BundleCache = cache;
        var first = new CallbackOutcome();
        var second = new CallbackOutcome();

        // Both loads start before any frame is stepped, so the second arrives while the first is
        // still pending and has to join it.
        BundleManager.LoadBundle("1_3", first.OnSuccess, first.OnFail);
        BundleManager.LoadBundle("1_3", second.OnSuccess, second.OnFail);
        bed.RunUntil(() => first.Ended && second.Ended);
        bed.Game.Frames(3);

        Assert.True(first.Succeeded && second.Succeeded, $"{first}; {second}");
        Assert.Equal(1, cache.LoadsOf("1_3"));
        Assert.Equal(1, bed.LinesContaining("Bundle 1_3 was loaded."));

        // Once the bundle is loaded, another request succeeds without touching the cache: the
        // count stays at 1.
        var third = bed.Run((success, fail) => BundleManager.LoadBundle("1_3", success, fail));
        Assert.True(third.Succeeded);
        Assert.Equal(1, bed.LinesContaining("Bundle 1_3 has already been loaded and cached!"));
        Assert.Equal(1, cache.LoadsOf("1_3"));
    }

    [Fact]
    public void ACachedCopyDamagedOnDiskIsDeletedAndReported_NeverLoaded()
    {
        bed.SyncSaveAndCache();
        var cached = ContentBundleCache.BundleFileOf("1_3", 1);
        // Cutting three bytes leaves the file in place but no longer as listed. The load finds
        // this, deletes the file and fails, and the bundle counts as uncached again.
        File.WriteAllBytes(cached, File.ReadAllBytes(cached)[..^3]);

        var outcome = bed.Run((success, fail) => BundleManager.LoadLevelBundle(1, 3, success, fail));

        Assert.True(outcome.Failed, outcome.ToString());
        Assert.False(BundleManager.IsBundleLoaded("1_3"));
        Assert.False(File.Exists(cached));
        Assert.Equal(1, bed.LinesContaining("it was deleted"));
        Assert.False(ContentBundleCache.IsCached("1_3", 1));
    }

    [Fact]
    public void PreloadingLoadsPropertiesAndLocalization_WhichUnloadingTheAssetsLeavesLoaded()
    {
        bed.SyncSaveAndCache();
        // A level bundle is loaded as well, so that UnloadAssets has something to drop while the
        // two preloaded bundles stay.
        Assert.True(bed.Run((success, fail) => BundleManager.LoadLevelBundle(1, 3, success, fail)).Succeeded);

        var outcome = bed.Run(BundleManager.LoadPreloadedBundles);

        Assert.True(outcome.Succeeded, outcome + ": " + BundleManager.ErrorsLog);
        Assert.Equal(1f, BundleManager.TotalLoadingProgress);
        Assert.Equal(1, bed.LinesContaining("All props bundles were loaded."));
        BundleManager.UnloadAssets(false);
        Assert.Equal((true, true, false), (BundleManager.IsBundleLoaded("Properties"), BundleManager.IsBundleLoaded("Localization"), BundleManager.IsBundleLoaded("1_3")));
    }

    [Fact]
    public void APreloadedBundleThatCannotBeLoadedEndsInTheFailureCallback_AfterTheOthers()
    {
        bed.SyncSaveAndCache();
        // The listing keeps the bundle; only its cached file is gone.
        File.Delete(ContentBundleCache.BundleFileOf("Localization", 1));

        var outcome = bed.Run(BundleManager.LoadPreloadedBundles);

        Assert.True(outcome.Failed, outcome.ToString());
        Assert.True(BundleManager.IsBundleLoaded("Properties"));
        Assert.False(BundleManager.IsBundleLoaded("Localization"));
        Assert.Equal("Bundle Localization has not been loaded and cached beforehand thus can't be loaded!", BundleManager.ErrorsLog);
        Assert.Equal(0, bed.LinesContaining("All props bundles were loaded."));
        // Loading progress counts finished attempts, failed ones included, so it reaches 1 here.
        // Caching progress differs: it counts only the bundles that were cached.
        Assert.Equal(1f, BundleManager.TotalLoadingProgress);
    }

    [Fact]
    public void WithNothingToLoadTheProgressIsOne()
    {
        // The listing is valid but has no bundles for its platform, which makes both totals zero.
        bed.ServeListing(new BundleListingDocument(1, new() { [BundleTypes.Windows] = [] }).ToXml());
        Assert.True(bed.Run(BundleManager.SyncBundleListing).Succeeded);
        // Nothing out of nothing counts as complete, so both values are 1 even before any
        // operation has run, and they stay so afterwards.
        Assert.Equal((1f, 1f), (BundleManager.TotalCachingProgress, BundleManager.TotalLoadingProgress));

        Assert.True(bed.Run(BundleManager.CacheAllBundles).Succeeded);
        Assert.True(bed.Run(BundleManager.LoadPreloadedBundles).Succeeded);

        Assert.Equal((1f, 1f), (BundleManager.TotalCachingProgress, BundleManager.TotalLoadingProgress));
        Assert.Equal(0, BundleManager.TotalBundlesCount);
    }

    [Fact]
    public void DestroyingTheManagerUnloadsItsBundles()
    {
        bed.SyncSaveAndCache();
        Assert.True(bed.Run((success, fail) => BundleManager.LoadBundle("Properties", success, fail)).Succeeded);

        SceneObject.Destroy(BundleManager.Instance!.SceneObject);
        // The unloading is expected once a frame has been stepped after Destroy.
        bed.Game.Frame();

        // The static queries must still answer when the manager is gone, with false and null
        // instead of an exception.
        Assert.False(BundleManager.IsBundleLoaded("Properties"));
        Assert.Null(BundleManager.LoadAsset("Properties/constants", typeof(TextAsset)));
    }
}
