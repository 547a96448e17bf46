/*
 * Runs BundleManager.CacheAllBundles against a real local content server, from full success to
 * missing, damaged and interrupted downloads. The constructor publishes three bundles and syncs
 * and saves their listing, so each test starts with a known listing and nothing cached. Tests then
 * tamper with the served files, run the caching, and read the outcome from the static
 * BundleManager, ContentBundleCache and the server's record of requests.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class BundleCachingTests : IDisposable
{
    private readonly BundleTestBed bed = new();

    public BundleCachingTests()
    {
        bed.WriteBundleFile("1_1", "Levels/Level_1.xml", new string('a', 40_000));
        bed.WriteBundleFile("1_2", "Levels/Level_4.xml", new string('b', 40_000));
        bed.WriteBundleFile("1_3", "Levels/Level_7.xml", new string('c', 40_000));
        // Publishing must follow the writing and precede the sync, which fetches the listing. That
        // listing describes the intact files, so whatever a test does to them later no longer
        // matches it.
        bed.Publish();
        Assert.True(bed.Run(BundleManager.SyncBundleListing).Succeeded);
        BundleManager.SaveListing();
    }

    public void Dispose() => bed.Dispose();

    [Fact]
    public void EveryListedBundleIsCachedInTurn_WithProgressRisingToOne()
    {
        Assert.False(BundleManager.IsAllBundlesCached);
        Assert.Equal(3, BundleManager.TotalBundlesCount);
        var progress = new List<float>();
        var names = new HashSet<string>();

        var outcome = bed.Run(BundleManager.CacheAllBundles, () =>
        {
            progress.Add(BundleManager.TotalCachingProgress);
            names.Add(BundleManager.CurrentLoadingBundleName);
        });

        Assert.True(outcome.Succeeded, outcome + ": " + BundleManager.ErrorsLog);
        // Comparing with a sorted copy shows that progress never falls; equal values in successive
        // frames are allowed.
        Assert.Equal(progress.Order(), progress);
        Assert.Equal(1f, BundleManager.TotalCachingProgress);
        Assert.Equal(["1_1", "1_2", "1_3"], names.Order());
        Assert.All(names, name => Assert.True(ContentBundleCache.IsCached(name, 1)));
        Assert.True(BundleManager.IsAllBundlesCached);
        Assert.True(MainSettings.IsBundlesCached);
        Assert.Equal(0, BundleManager.GetUncachedBundlesSize());
        Assert.Equal(1, bed.LinesContaining("All bundles were loaded and cached."));
        // Caching only stores the bundles on disk; loading them is a separate step.
        Assert.All(["1_1", "1_2", "1_3"], name => Assert.False(BundleManager.IsBundleLoaded(name)));
    }

    [Fact]
    public void AFailingSecondBundleIsReportedAtTheEnd_AndTheThirdIsStillCached()
    {
        // The listing still names the bundle, so the request is made and answered with 404.
        File.Delete(bed.PublishedFile("1_2"));

        var outcome = bed.Run(BundleManager.CacheAllBundles);

        Assert.True(outcome.Failed, outcome.ToString());
        Assert.Equal(2, BundleManager.Instance!.CachedBundlesCount);
        // Only cached bundles count: two of three give 0.6667, and the failed one leaves the
        // progress below 1.
        Assert.Equal(2f / 3f, BundleManager.TotalCachingProgress, 4);
        Assert.StartsWith("HTTP 404", BundleManager.ErrorsLog, StringComparison.Ordinal);
        Assert.Equal(1, bed.LinesContaining("HTTP 404"));
        Assert.Equal(1, bed.Server.RequestsFor("1_3-1.zip"));
        Assert.Equal((true, false, true), (ContentBundleCache.IsCached("1_1", 1), ContentBundleCache.IsCached("1_2", 1), ContentBundleCache.IsCached("1_3", 1)));
        Assert.False(BundleManager.IsAllBundlesCached);
        Assert.False(MainSettings.IsBundlesCached);
    }

    public static TheoryData<string, Func<byte[], byte[]>, string> DamagedDownloads() => new()
    {
        { "truncated", bytes => bytes[..(bytes.Length / 2)], "bytes where the listing says" },
        { "corrupted", bytes => [.. bytes[..^10], (byte)(bytes[^10] ^ 0xFF), .. bytes[^9..]], "has the checksum" },
        { "grown", bytes => [.. bytes, 0], "more than the" },
    };

    [Theory]
    [MemberData(nameof(DamagedDownloads))]
    public void ADamagedDownloadIsRefused_AndNothingOfItIsKept(string damage, Func<byte[], byte[]> change, string reason)
    {
        var served = bed.PublishedFile("1_1");
        File.WriteAllBytes(served, change(File.ReadAllBytes(served)));

        var outcome = bed.Run(BundleManager.CacheAllBundles);

        Assert.True(outcome.Failed, damage);
        Assert.Contains(reason, BundleManager.ErrorsLog, StringComparison.Ordinal);
        Assert.False(ContentBundleCache.IsCached("1_1", 1));
        // Looks for any file in the bundle's folder, so a partial download left behind would fail
        // too.
        Assert.DoesNotContain(bed.DataFiles(), file => file.StartsWith(ContentBundleCache.FOLDER_NAME + "/1_1/", StringComparison.Ordinal));
        Assert.True(ContentBundleCache.IsCached("1_2", 1) && ContentBundleCache.IsCached("1_3", 1), "the bundles after it are still cached");
    }

    [Fact]
    public void TheServerStoppingMidDownloadEndsInTheFailureCallback_WithNothingKept()
    {
        // Stopping at half the file's length makes the download break off after it has begun.
        bed.Server.StopMidway("1_2-1.zip", (int)new FileInfo(bed.PublishedFile("1_2")).Length / 2);

        var outcome = bed.Run(BundleManager.CacheAllBundles);

        Assert.True(outcome.Failed, outcome.ToString());
        Assert.True(BundleManager.ErrorsLog.Contains("1_2-1.zip failed", StringComparison.Ordinal), BundleManager.ErrorsLog);
        Assert.True(ContentBundleCache.IsCached("1_1", 1));
        Assert.False(ContentBundleCache.IsCached("1_2", 1));
        Assert.DoesNotContain(bed.DataFiles(), file => file.Contains("1_2", StringComparison.Ordinal));
    }

    [Fact]
    public void CachingWhenAllAreCachedEndsAtOnce_WithoutAnyRequest()
    {
        Assert.True(bed.Run(BundleManager.CacheAllBundles).Succeeded);
        // Counted after the first run, so it includes the listing and the three downloads; the
        // second run must add nothing.
        var requests = bed.Server.Requested.Count;

        Assert.True(bed.Run(BundleManager.CacheAllBundles).Succeeded);

        Assert.Equal(requests, bed.Server.Requested.Count);
    }
}
