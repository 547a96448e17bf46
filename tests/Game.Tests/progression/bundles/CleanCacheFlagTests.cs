/*
 * Follows the bundle cache from one listing to the next: the constructor publishes two bundles at
 * listing version 1, and each test first syncs, saves and caches them, then repeats part of that
 * sequence. The cleaning line is counted over the whole test, so its total tells how often the
 * cache was wiped.
 */
using Engine;

namespace Game.Tests;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters because BundleManager is
/// reached through static members.
/// </summary>
[Collection("Game")]
public sealed class CleanCacheFlagTests : IDisposable
{
    private const string CleanedLine = "Bundles cache was cleaned successfully.";

    private readonly BundleTestBed bed = new();

    public CleanCacheFlagTests()
    {
        bed.WriteBundleFile("Properties", "constants.xml", "<constants/>");
        bed.WriteBundleFile("1_1", "Levels/Level_1.xml", "<level/>");
        bed.Publish(listingVersion: 1);
    }

    public void Dispose() => bed.Dispose();

    [Fact]
    public void AnAcceptedDownloadIsNotWipedAtTheNextStart()
    {
        bed.SyncSaveAndCache();
        Assert.Equal(1, bed.LinesContaining(CleanedLine));
        Assert.False(BundleListing.LoadFromDisk()!.cleanCacheIsNeeded);

        // The next start, offline: a new manager reads the stored listing; the player accepts again.
        SceneObject.Destroy(BundleManager.Instance!.SceneObject);
        bed.Game.Frame();
        // With the server gone the sync has to fail, which leaves the stored listing in use.
        bed.Server.Dispose();
        Assert.True(bed.Run(BundleManager.SyncBundleListing).Failed);
        BundleManager.SaveListing();
        BundleManager.ReloadListing();

        Assert.Equal(1, bed.LinesContaining(CleanedLine));
        Assert.True(ContentBundleCache.IsCached("Properties", 1) && ContentBundleCache.IsCached("1_1", 1));
        Assert.True(BundleManager.IsAllBundlesCached);
    }

    [Fact]
    public void AHigherListingVersionCleansTheCacheOnce()
    {
        bed.SyncSaveAndCache();
        bed.Publish(listingVersion: 2);

        Assert.True(bed.Run(BundleManager.SyncBundleListing).Succeeded);
        // The sync alone deletes nothing: the version 1 bundles stay cached until SaveListing
        // cleans.
        Assert.True(BundleManager.IsAllBundlesCached);
        BundleManager.SaveListing();
        BundleManager.SaveListing();

        // One cleaning belongs to version 1 and one to version 2; the repeated save adds none.
        Assert.Equal(2, bed.LinesContaining(CleanedLine));
        Assert.False(ContentBundleCache.IsCached("Properties", 1));
        Assert.Equal(2, BundleManager.Instance!.Listing!.GetUncachedBundles().Length);
    }
}
