/*
 * Checks that the size limits on unpacking hold at three points: the caps compared when a bundle
 * is opened, the size a manifest claims, and the bytes actually inflated when an asset is loaded.
 * Runs of zeros serve as content because they compress to very little. The caps are static
 * settings, so a test sets them between building and opening, and Dispose restores them. For the
 * last case the archive's own headers are patched to understate an entry.
 */
using System.IO.Compression;
using Engine;

namespace Engine.Tests;

/// <summary>Small archives that would inflate far beyond what they weigh: refused, or cut off, never inflated whole.</summary>
public sealed class InflationCapTests : IDisposable
{
    /// <summary>
    /// This is 307,200 bytes, from which the figures in the expected messages follow.
    /// </summary>
    private const int ZeroBytes = 300 * 1024;

    private static readonly byte[] Zeros = new byte[ZeroBytes];

    private readonly BundleSandbox sandbox = new();

    public void Dispose()
    {
        ContentBundleLimits.Restore();
        sandbox.Dispose();
    }

    /// <summary>
    /// Each row puts one cap a single byte too low and lifts the other out of the way. One asset of
    /// 307,200 exceeds 307,199; two together make 614,400 and exceed 614,399.
    /// </summary>
    [Theory]
    [InlineData(ZeroBytes - 1, long.MaxValue, "more than the 307199 an asset may have")]
    [InlineData(long.MaxValue, 2L * ZeroBytes - 1, "its assets would inflate to 614400 bytes, more than the 614399 a bundle may have")]
    public void ABundlePastTheInflationCapIsRefusedAtOpening(long assetCap, long bundleCap, string reason)
    {
        var file = sandbox.Build("Bomb", ("a.xml", Zeros), ("b.xml", Zeros));
        // Guards the premise: 600 KB of zeros must weigh less than 30,720 bytes packed, or the
        // test would not show a small archive growing large.
        Assert.True(new FileInfo(file).Length < ZeroBytes / 10, "the archive is small");
        ContentBundleLimits.AssetCap = assetCap;
        ContentBundleLimits.BundleCap = bundleCap;

        var refusal = Assert.Throws<InvalidDataException>(() => Open("Bomb", file));

        Assert.Contains("The bundle Bomb is refused", refusal.Message, StringComparison.Ordinal);
        Assert.Contains(reason, refusal.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AManifestClaimingAHugeAssetIsRefusedBeforeAnythingIsInflated()
    {
        // The claimed size does not fit in 32 bits, so it must be read as a 64-bit number to
        // appear intact in the message. The entry really holds 307,200 bytes, so the claim alone
        // causes the refusal, against the default cap of 64 MiB.
        var manifest = $$"""
            {"format":1,"name":"Bomb","assets":[{"path":"a","file":"a.xml","size":5000000000,"sha256":"{{ContentChecksum.Sha256Of(Zeros)}}"}]}
            """;
        var file = sandbox.BuildRaw(manifest, ("assets/a.xml", Zeros));

        var refusal = Assert.Throws<InvalidDataException>(() => Open("Bomb", file));

        Assert.Contains("would inflate to 5000000000 bytes, more than the 67108864 an asset may have", refusal.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AnEntryHoldingMoreThanItsArchiveClaimsInflatesOnlyAsFarAsTheClaim()
    {
        // The manifest and the archive's headers agree on 1,000 bytes; the compressed data holds 300 KB.
        var claimed = Zeros[..1000];
        // The hash covers just the first 1,000 bytes, so output cut at the claim passes the
        // manifest check, and any other length would not.
        var manifest = $$"""
            {"format":1,"name":"Bomb","assets":[{"path":"a","file":"a.xml","size":1000,"sha256":"{{ContentChecksum.Sha256Of(claimed)}}"}]}
            """;
        var file = sandbox.BuildRaw(manifest, ("assets/a.xml", Zeros));
        ClaimUncompressedSize(file, "assets/a.xml", claimed.Length);
        var bundle = Open("Bomb", file);

        var asset = bundle.LoadAsset<TextAsset>("a");

        bundle.Unload();
        // The bytes are compared after Unload, so the asset must keep its content once the bundle
        // is closed.
        Assert.Equal(claimed, asset?.Bytes);
    }

    private static ContentBundle Open(string name, string file) =>
        ContentBundle.Open(name, 1, file, Path.Combine(ContentBundleCache.VersionFolderOf(name, 1), "files"));

    /// <summary>Writes a smaller uncompressed size into the entry's local and central headers, as a crafted archive would.</summary>
    private static void ClaimUncompressedSize(string file, string entryName, int size)
    {
        var bytes = File.ReadAllBytes(file);
        var name = System.Text.Encoding.ASCII.GetBytes(entryName);
        // A zip archive states an entry's size in a local header and again in the central
        // directory, at different offsets. Both are changed so that they agree with each other.
        Patch(bytes, [0x50, 0x4B, 0x03, 0x04], nameOffset: 30, sizeOffset: 22, name, size);
        Patch(bytes, [0x50, 0x4B, 0x01, 0x02], nameOffset: 46, sizeOffset: 24, name, size);
        File.WriteAllBytes(file, bytes);
        // Reading the archive back confirms that the central directory now gives the smaller size,
        // before the test relies on it.
        using var archive = ZipFile.OpenRead(file);
        Assert.Equal(size, archive.GetEntry(entryName)!.Length);
    }

    /// <summary>
    /// Overwrites the size in the first header that has both the signature and the entry's name;
    /// the name skips headers of other entries. The loop bound keeps the name inside the array, and
    /// the signature and size fields come before it, so they fit too.
    /// </summary>
    private static void Patch(byte[] bytes, byte[] signature, int nameOffset, int sizeOffset, byte[] name, int size)
    {
        for (var at = 0; at + nameOffset + name.Length <= bytes.Length; at++)
        {
            if (bytes.AsSpan(at, 4).SequenceEqual(signature) && bytes.AsSpan(at + nameOffset, name.Length).SequenceEqual(name))
            {
                BitConverter.TryWriteBytes(bytes.AsSpan(at + sizeOffset, 4), size);
                return;
            }
        }
        Assert.Fail("the entry's header was not found");
    }
}
