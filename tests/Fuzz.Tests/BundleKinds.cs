/*
 * Builds the FileKind entries for downloaded content. Two kinds exercise BundleListing, as web
 * text and as the stored form. The other two share one cache slot, fixed by BundleName and
 * BundleVersion, which PlaceInCache writes and LoadFromCache reads. The run delegates receive no
 * bytes and find the file by its path, so placing has to come first.
 */
using System.IO.Compression;
using System.Text;
using Engine;
using Game;

namespace Fuzz.Tests;

/// <summary>
/// The content listing (the server's "bundles.xml" and the device's "bundles.bin") and a content bundle
/// in the download cache, its archive and its manifest. The listing a hostile server publishes may give
/// the damaged archive's true size and checksum, so the cache's own check lets it through.
/// </summary>
internal static class BundleKinds
{
    private const string BundleName = "1_1";
    private const int BundleVersion = 1;

    /// <summary>
    /// The closing quotes set the indentation that is stripped, which puts the XML declaration at
    /// the very first character, where XML requires it.
    /// </summary>
    private const string Listing = """
        <?xml version="1.0" encoding="utf-8"?>
        <bundles><listing version="3">
          <target target="Windows">
            <bundle version="1" name="1_1" url="http://127.0.0.1:9/1_1-1.zip" size="1500" crc="12345"/>
            <bundle version="2" name="Properties" url="http://127.0.0.1:9/Properties-2.zip" size="2600" crc="99"/>
          </target>
          <target target="Android"><bundle version="1" name="1_1" url="http://127.0.0.1:9/a.zip" size="10" crc="1"/></target>
        </listing></bundles>
        """;

    // A few files of each kind a bundle carries: property files, texts and a picture.
    private static readonly string[] BundledResources = ["Properties/constants.xml", "Localization/english.xml", "Textures/textures.xml", "UI/Atlases/Main.png"];

    public static IEnumerable<FileKind> All()
    {
        yield return new FileKind("bundles.xml", FileForm.Xml, static _ => Encoding.UTF8.GetBytes(Listing),
            static (sandbox, bytes) => File.WriteAllBytes(ListingText(sandbox), bytes), static (sandbox, _) => SyncListing(File.ReadAllText(ListingText(sandbox))));
        // The mutations work on the JSON taken out of the seal, and SaveSeal.Close wraps the
        // result again, so the damage lands in the contents and not in the seal around them.
        yield return new FileKind("bundles.bin contents", FileForm.Json, StoredListingContents,
            static (sandbox, bytes) => sandbox.WriteData(StoredListing, SaveSeal.Close(bytes)), static (_, _) => BundleListing.Load().GetUncachedBundles());
        yield return new FileKind("bundle archive", FileForm.Binary, Archive, static (_, bytes) => PlaceInCache(bytes), static (_, _) => LoadFromCache());
        // Only the manifest's bytes are damaged. WithEntry packs them into an otherwise valid zip,
        // so the archive itself still opens and the manifest reader meets the damage.
        yield return new FileKind("bundle manifest", FileForm.Json, static sandbox => EntryOf(Archive(sandbox), ContentBundleManifest.EntryName),
            static (sandbox, bytes) => PlaceInCache(WithEntry(Archive(sandbox), ContentBundleManifest.EntryName, bytes)), static (_, _) => LoadFromCache());
    }

    /// <summary>
    /// Relative to the data folder, because DataFile and WriteData both join it to DataPath.
    /// </summary>
    private static string StoredListing => Build.BundleVersion + "/" + BundleListing.PROPS_FILE_ON_DISK;

    private static string ListingText(FuzzSandbox sandbox) => Path.Combine(sandbox.ScratchPath, BundleListing.PROPS_FILE_ON_WEB);

    /// <summary>
    /// Saves the synced listing and loads it back, so whatever SyncWithXml accepted from a damaged
    /// text must also survive its own round trip. An exception from any step goes up to CaseRunner.
    /// </summary>
    private static void SyncListing(string text)
    {
        var listing = BundleListing.Load();
        listing.SyncWithXml(text);
        listing.GetUncachedBundles();
        BundleListing.SaveOnDisk(listing);
        BundleListing.LoadFromDisk();
    }

    private static byte[] StoredListingContents(FuzzSandbox sandbox)
    {
        var listing = new BundleListing();
        listing.SyncWithXml(Listing);
        // The game's own save produces the valid file, which is then read back and unsealed.
        // CaseRunner resets the sandbox afterwards, so this copy does not reach the first case.
        BundleListing.SaveOnDisk(listing);
        return SaveSeal.Open(File.ReadAllBytes(sandbox.DataFile(StoredListing)));
    }

    private static byte[] Archive(FuzzSandbox sandbox)
    {
        var source = Path.Combine(sandbox.ScratchPath, "bundle-source");
        var archive = Path.Combine(sandbox.ScratchPath, "bundle.zip");
        // FuzzSandbox.Reset leaves the scratch folder alone, so the zip is built on the first call
        // and later calls return the same bytes. File.Copy does not overwrite, so running this
        // block twice over one source folder would throw.
        if (!File.Exists(archive))
        {
            foreach (var file in BundledResources)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(source, file))!);
                File.Copy(sandbox.ResourceFile(file), Path.Combine(source, file));
            }
            ContentBundleWriter.Write(source, BundleName, archive);
        }
        return File.ReadAllBytes(archive);
    }

    private static byte[] EntryOf(byte[] archive, string entryName)
    {
        using var zip = new ZipArchive(new MemoryStream(archive), ZipArchiveMode.Read);
        using var stream = zip.GetEntry(entryName)!.Open();
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    private static byte[] WithEntry(byte[] archive, string entryName, byte[] content)
    {
        // Filled by Write instead of being constructed over the array, because a MemoryStream over
        // a given array cannot grow and the update may need more room.
        var buffer = new MemoryStream();
        buffer.Write(archive);
        // ZipArchive writes its changes when disposed, so the buffer is complete only after this
        // block; leaveOpen keeps it usable then.
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Update, leaveOpen: true))
        {
            // CreateEntry does not replace an entry of the same name, so without the deletion the
            // zip would hold two manifests.
            zip.GetEntry(entryName)!.Delete();
            using var stream = zip.CreateEntry(entryName).Open();
            stream.Write(content);
        }
        return buffer.ToArray();
    }

    private static void PlaceInCache(byte[] archive)
    {
        var file = ContentBundleCache.BundleFileOf(BundleName, BundleVersion);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, archive);
    }

    /// <summary>Opens the cached bundle as listed with its true size and checksum, then reads every asset of the original manifest.</summary>
    private static void LoadFromCache()
    {
        var file = ContentBundleCache.BundleFileOf(BundleName, BundleVersion);
        var size = new FileInfo(file).Length;
        using var request = ContentBundleCache.Load(BundleName, BundleVersion, size, ContentChecksum.Crc32Of(file));
        // This wait has no limit of its own. A request that never completes is ended by
        // FuzzWorker, which reports the case as a hang after CaseLimit.
        while (!request.IsDone)
            Thread.Sleep(1);
        var bundle = request.Bundle;
        if (bundle == null)
        {
            // An unexpected exception is rethrown first, so it is reported with its own stack.
            // After any other failure the archive must be gone from the cache, or the same bad
            // file would be found there again.
            BundleRequestFailure.ThrowIfUnexpected(request);
            if (ContentBundleCache.IsCached(BundleName, BundleVersion))
                throw new FuzzCheckException("the bundle that could not be opened is still in the cache: " + request.Error);
            return;
        }
        // Asks for the names that were packed, even if a damaged manifest no longer lists them.
        // The returned assets are not checked, so a null result does not fail the case.
        foreach (var resource in BundledResources)
            bundle.LoadAsset<object>(ContentBundleWriter.AssetPathOf(resource));
        bundle.Unload();
    }
}
