/*
 * Serves listings and archives that must end CacheAllBundles in its failure callback, then checks
 * the error log, the requests and what reached the disk. The constructor publishes one real
 * bundle, and the crafted entries borrow its url, size and crc so that little else than the tested
 * fault differs. Tests sync the served listing before caching, because the sync is what brings the
 * entries into the manager.
 */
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
        // Single holds because only one bundle folder was written before publishing.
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
        // A row without an address borrows the published one, so the name is then the only thing
        // wrong with the entry.
        var url = address ?? published.url;
        bed.ServeListing($"""
            <bundles><listing version="1"><target target="Windows">
              <bundle version="1" name="{name}" url="{url}" size="{published.size}" crc="{published.crc}"/>
            </target></listing></bundles>
            """);
        Assert.True(bed.Run(BundleManager.SyncBundleListing).Succeeded);
        BundleManager.SaveListing();
        // Taken after the listing is saved, so that the comparison below sees only what caching
        // itself adds or removes.
        var before = bed.DataFiles();

        var outcome = bed.Run(BundleManager.CacheAllBundles);

        Assert.True(outcome.Failed, outcome.ToString());
        Assert.Contains("is refused", BundleManager.ErrorsLog, StringComparison.Ordinal);
        Assert.Equal(before, bed.DataFiles());
        // In the rows that borrow the published url, zero requests shows that the refusal comes
        // before the download, not after it.
        Assert.Equal(0, bed.Server.RequestsFor("Properties-1.zip"));
        Assert.False(File.Exists(Path.Combine(bed.DataPath, "evil")));
        Assert.False(Directory.Exists(Path.Combine(bed.DataPath, "evil")));
        Assert.False(bed.Run((success, fail) => BundleManager.LoadBundle(name, success, fail)).Succeeded);
    }

    [Fact]
    public void ARefusedEntryIsLoggedAndSkipped_TheEntriesAfterItAreStillCached()
    {
        // The third entry offers the published archive as version 2. It is later found in the
        // cache as version 2, so the listing's number decides the cached version.
        bed.ServeListing($"""
            <bundles><listing version="1"><target target="Windows">
              <bundle version="1" name="../evil" url="{published.url}" size="{published.size}" crc="{published.crc}"/>
              <bundle version="1" name="Properties" url="file:///etc/passwd" size="{published.size}" crc="{published.crc}"/>
              <bundle version="2" name="Properties" url="{published.url}" size="{published.size}" crc="{published.crc}"/>
            </target></listing></bundles>
            """);
        Assert.True(bed.Run(BundleManager.SyncBundleListing).Succeeded);
        BundleManager.SaveListing();

        var outcome = bed.Run(BundleManager.CacheAllBundles);

        Assert.True(outcome.Failed, outcome.ToString());
        Assert.Equal(1, BundleManager.Instance!.CachedBundlesCount);
        Assert.True(ContentBundleCache.IsCached("Properties", 2));
        // Two entries are bad, so there are two log lines, and ErrorsLog holds both reasons joined
        // by "; " instead of keeping just the last.
        Assert.Equal(2, bed.LinesContaining("is refused"));
        Assert.Equal(2, BundleManager.ErrorsLog.Split("; ").Count(reason => reason.Contains("is refused", StringComparison.Ordinal)));
        // Refused entries remain in the listing as uncached, so one good bundle does not make the
        // set complete.
        Assert.False(BundleManager.IsAllBundlesCached);
    }

    [Fact]
    public void ABundleWhoseManifestClaimsAHugeAssetIsRefusedWithAnErrorLine()
    {
        // Written into the published folder so that the test server can deliver it like a real
        // bundle.
        var bomb = Path.Combine(bed.Published, "Bomb-1.zip");
        using (var archive = System.IO.Compression.ZipFile.Open(bomb, System.IO.Compression.ZipArchiveMode.Create))
        {
            // The writer must be closed before the next entry is opened: a zip archive in create
            // mode allows one open entry at a time.
            using (var writer = new StreamWriter(archive.CreateEntry(ContentBundleManifest.EntryName).Open()))
                writer.Write($$"""{"format":1,"name":"Bomb","assets":[{"path":"a","file":"a.xml","size":4000000000,"sha256":"{{new string('0', 64)}}"}]}""");
            using var zeros = archive.CreateEntry("assets/a.xml").Open();
            // The entry really holds 65536 bytes, while the manifest claims 4000000000 for it.
            zeros.Write(new byte[64 * 1024]);
        }
        // Size and crc are computed from the finished archive, so they match the download and
        // leave the manifest's claim as the fault to be found. They must be read after the using
        // block above has closed the file.
        var entry = new BundleEntry { version = 1, name = "Bomb", url = bed.Server.BaseAddress + "/Bomb-1.zip", size = new FileInfo(bomb).Length, crc = ContentChecksum.Crc32Of(bomb) };
        bed.ServeListing(new BundleListingDocument(1, new() { [BundleTypes.Windows] = [entry, published] }).ToXml());
        Assert.True(bed.Run(BundleManager.SyncBundleListing).Succeeded);

        var outcome = bed.Run(BundleManager.CacheAllBundles);

        Assert.True(outcome.Failed, outcome.ToString());
        Assert.Single(bed.Lines, line => line.Contains("[FF2119]The bundle Bomb is refused: its asset \"a\" would inflate to 4000000000 bytes", StringComparison.Ordinal));
        Assert.False(ContentBundleCache.IsCached("Bomb", 1));
        // The refused bundle stands first in the listing, so this shows that the loop went on to
        // the next entry.
        Assert.True(ContentBundleCache.IsCached("Properties", 1));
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
        // The count goes up for each bundle stored, 1 then 2, and does not drop when the first is
        // evicted. That is why it cannot replace the check for missing bundles.
        Assert.Equal(2, BundleManager.Instance!.CachedBundlesCount);
        Assert.Equal("Got uncached bundles after caching them all. Probably some were deleted because of lack of space on disk.", BundleManager.ErrorsLog);
        Assert.False(BundleManager.IsAllBundlesCached);
        Assert.Equal((false, true), (ContentBundleCache.IsCached("Properties", 1), ContentBundleCache.IsCached("Properties", 2)));
    }
}
