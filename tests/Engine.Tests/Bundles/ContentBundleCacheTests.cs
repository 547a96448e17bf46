/*
 * Runs the bundle cache against real files. The constructor builds one small archive in a sandbox
 * and measures its length and CRC-32, and the tests pass those two values, intact or altered, as
 * what the listing promises. From there a test either plants a copy in the cache or leaves a part
 * file in a version folder, calls Store, Load or LoadOrDownload, and checks both the reported
 * outcome and what is left on disk. Load and LoadOrDownload return requests whose result is read
 * after BundleSandbox.WaitFor, except where a refusal is expected at once.
 */
using Engine;

namespace Engine.Tests;

public sealed class ContentBundleCacheTests : IDisposable
{
    private readonly BundleSandbox sandbox = new();
    private readonly string bundle;
    private readonly long size;
    private readonly uint crc;

    public ContentBundleCacheTests()
    {
        bundle = sandbox.Build("Properties", ("constants.xml", "<constants/>"u8.ToArray()));
        // Both values must be taken after Build has written the archive, since they describe that
        // exact file and a changed byte would make the matching cases fail.
        size = new FileInfo(bundle).Length;
        crc = ContentChecksum.Crc32Of(bundle);
    }

    public void Dispose()
    {
        // One test swaps Services.WebClient and leaves it swapped, so the shared services are put
        // back here for the tests that follow.
        Services.RestoreDefaults();
        sandbox.Dispose();
    }

    [Fact]
    public void AMatchingDownloadIsMovedIntoPlace_AndEvictsOnlyOlderVersions()
    {
        // Versions 1 and 3 lie on either side of the version 2 being stored. Version 1 must go
        // because it is older, while 3 must stay because it is newer.
        sandbox.PlaceInCache(bundle, "Properties", 1);
        sandbox.PlaceInCache(bundle, "Properties", 3);

        ContentBundleCache.Store("Properties", 2, size, crc, DownloadedCopy("Properties", 2));

        Assert.Equal((false, true, true), (Cached(1), Cached(2), Cached(3)));
        // The download has to be moved, not copied: a part file left beside the stored bundle
        // would fail here.
        Assert.DoesNotContain(sandbox.AllFiles(), file => file.EndsWith(".part", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row spoils one expected value and leaves the other right. The first asks for size + 1
    /// bytes with the true checksum (crc ^ 0 is crc); the second keeps the length and flips the
    /// lowest checksum bit.
    /// </summary>
    [Theory]
    [InlineData(1, 0u, "bytes where the listing says")]
    [InlineData(0, 1u, "has the checksum")]
    public void ADownloadThatDoesNotMatchTheListingIsNotKept(int extraBytes, uint crcFlip, string reason)
    {
        var part = DownloadedCopy("Properties", 2);

        var refusal = Assert.Throws<InvalidDataException>(() => ContentBundleCache.Store("Properties", 2, size + extraBytes, crc ^ crcFlip, part));

        Assert.Contains(reason, refusal.Message, StringComparison.Ordinal);
        Assert.Contains("it was not kept", refusal.Message, StringComparison.Ordinal);
        Assert.False(Cached(2));
        // DownloadedCopy created this folder, so its absence shows that Store removed the folder
        // as well as the rejected part file.
        Assert.False(Directory.Exists(ContentBundleCache.VersionFolderOf("Properties", 2)));
    }

    [Fact]
    public void ACachedCopyThatNoLongerMatchesIsDeleted_NeverLoaded()
    {
        sandbox.PlaceInCache(bundle, "Properties", 1);
        var cached = ContentBundleCache.BundleFileOf("Properties", 1);
        var bytes = File.ReadAllBytes(cached);
        // Inverting one byte keeps the length equal to size, so the copy passes a length check and
        // the checksum has to catch it.
        bytes[^5] ^= 0xFF;
        File.WriteAllBytes(cached, bytes);

        using var request = ContentBundleCache.Load("Properties", 1, size, crc);
        BundleSandbox.WaitFor(request);

        Assert.Null(request.Bundle);
        Assert.Contains("has the checksum", request.Error, StringComparison.Ordinal);
        Assert.Contains("it was deleted", request.Error, StringComparison.Ordinal);
        Assert.False(Cached(1));
    }

    [Fact]
    public void AMatchingCachedCopyLoads_AndClearEmptiesTheCache()
    {
        sandbox.PlaceInCache(bundle, "Properties", 1);

        using var request = ContentBundleCache.Load("Properties", 1, size, crc);
        BundleSandbox.WaitFor(request);
        Assert.Null(request.Error);
        Assert.Equal("<constants/>", request.Bundle!.LoadAsset<TextAsset>("constants")?.Text);
        Assert.Equal(1f, request.Progress);
        request.Bundle.Unload();

        // Clear is called after the bundle has been unloaded, so this test settles nothing about
        // clearing while a bundle is open.
        Assert.True(ContentBundleCache.Clear());
        Assert.False(Cached(1));
        Assert.False(Directory.Exists(ContentBundleCache.Root));
    }

    [Fact]
    public void ADamagedCachedCopyIsDownloadedAfresh_AndTheNewCopyKept()
    {
        sandbox.PlaceInCache(bundle, "Properties", 1);
        // Three bytes cannot match the listed size, so the cached copy must be rejected and the
        // peer, which serves the intact archive, must be asked.
        File.WriteAllBytes(ContentBundleCache.BundleFileOf("Properties", 1), [1, 2, 3]);
        using var peer = new RawHttpPeer(RawHttpPeer.Reply(200, "OK", File.ReadAllBytes(bundle)));

        using var request = ContentBundleCache.LoadOrDownload("Properties", peer.Address("Properties-1.zip"), 1, size, crc);
        BundleSandbox.WaitFor(request);

        Assert.Null(request.Error);
        Assert.Equal("<constants/>", request.Bundle!.LoadAsset<TextAsset>("constants")?.Text);
        request.Bundle.Unload();
        // Comparing whole files proves that the damaged copy was replaced on disk, not merely
        // bypassed for this one load.
        Assert.Equal(File.ReadAllBytes(bundle), File.ReadAllBytes(ContentBundleCache.BundleFileOf("Properties", 1)));
    }

    [Theory]
    [InlineData("../Properties")]
    [InlineData("..")]
    [InlineData("Levels/1_3")]
    [InlineData("/tmp/Properties")]
    public void AHostileNameIsRefusedBeforeItTouchesAPath(string name)
    {
        // The list is taken before the calls, so a file created on the way to the refusal would
        // show up as a difference.
        var before = sandbox.AllFiles();

        using var fromCache = ContentBundleCache.Load(name, 1, size, crc);
        // The address has an acceptable form, which leaves the name as the reason for the refusal.
        using var download = ContentBundleCache.LoadOrDownload(name, "http://127.0.0.1:9/x.zip", 1, size, crc);

        Assert.Contains("is refused", fromCache.Error, StringComparison.Ordinal);
        Assert.Contains("is refused", download.Error, StringComparison.Ordinal);
        Assert.False(ContentBundleCache.IsCached(name, 1));
        Assert.Equal(before, sandbox.AllFiles());
        Assert.False(Directory.Exists(ContentBundleCache.Root));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/Properties.zip")]
    [InlineData("Properties.zip")]
    public void ADownloadFromAnAddressThatIsNotHttpIsRefused(string address)
    {
        using var request = ContentBundleCache.LoadOrDownload("Properties", address, 1, size, crc);

        // There is no WaitFor here: a refused address must give a request that is already finished
        // when it is returned.
        Assert.True(request.IsDone);
        Assert.StartsWith("The bundle Properties is refused: The web address", request.Error, StringComparison.Ordinal);
        Assert.False(Directory.Exists(ContentBundleCache.Root));
    }

    /// <summary>
    /// A stalled request gets no data and runs into the 100 ms limit, worded as 0.1 s. A wordless
    /// one ends with an empty error, which must be replaced by a readable sentence.
    /// </summary>
    [Theory]
    [InlineData("stalled", "timed out: no data for 0.1 s.")]
    [InlineData("wordless", "failed without saying why.")]
    public void ADownloadTheWebClientNeverEndsOrFailsWithoutWords_FailsWithAReason_AndLeavesNothingBehind(string kind, string reason)
    {
        // The timeout is static and outlives this test, so the finally block restores it even when
        // an assertion fails.
        var savedTimeout = WebRequest.DefaultTimeout;
        WebRequest.DefaultTimeout = TimeSpan.FromMilliseconds(100);
        var web = new FakeWebClient(_ => kind == "stalled" ? FakeWebRequest.Stalled() : FakeWebRequest.Failed(string.Empty));
        Services.WebClient = web;
        try
        {
            using var request = ContentBundleCache.LoadOrDownload("Properties", "http://127.0.0.1:9/Properties-1.zip", 1, size, crc);
            BundleSandbox.WaitFor(request);

            Assert.Equal(1, web.Answered);
            Assert.Null(request.Bundle);
            Assert.Equal("The request for http://127.0.0.1:9/Properties-1.zip " + reason, request.Error);
            Assert.False(Cached(1));
            Assert.False(Directory.Exists(ContentBundleCache.VersionFolderOf("Properties", 1)));
            // EnumerateFiles throws when its folder is missing, so this line also requires the
            // cache root to survive although the version folder is gone.
            Assert.Empty(Directory.EnumerateFiles(ContentBundleCache.Root, "*", SearchOption.AllDirectories));
        }
        finally
        {
            WebRequest.DefaultTimeout = savedTimeout;
        }
    }

    private static bool Cached(int version) => ContentBundleCache.IsCached("Properties", version);

    /// <summary>
    /// Puts a copy of the archive where a finished download would wait for Store. File.Copy refuses
    /// to overwrite, so a test can call this once per name and version.
    /// </summary>
    private string DownloadedCopy(string name, int version)
    {
        var folder = ContentBundleCache.VersionFolderOf(name, version);
        Directory.CreateDirectory(folder);
        var part = Path.Combine(folder, "bundle.zip.test.part");
        File.Copy(bundle, part);
        return part;
    }
}
