using System.Globalization;

namespace Engine;

/// <summary>
/// The download cache of content bundles in the persistent data folder: one archive per bundle name
/// and version ("BundleCache/{name}/{version}/bundle.zip"). A download goes to a temporary file and is
/// moved into place only when its size and CRC-32 match the listing's; a newer version evicts the
/// older ones. A cached file is checked again each time it is loaded, and one that no longer matches
/// is deleted, never loaded. Names are checked before they touch a path; addresses never do.
/// Downloads go through <see cref="Services.WebClient"/>. The game reaches the cache as
/// <see cref="Services.BundleCache"/>, whose default is <see cref="Default"/>.
/// </summary>
public sealed class ContentBundleCache : IBundleCache
{
    public const string FOLDER_NAME = "BundleCache";

    internal static readonly ContentBundleCache Default = new();

    private const string BundleFileName = "bundle.zip";
    private const string FilesFolderName = "files";
    private const string PartExtension = ".part";

    // How often a worker looks at a running download; its time-out is far longer.
    private static readonly TimeSpan DownloadPollInterval = TimeSpan.FromMilliseconds(10);

    private ContentBundleCache()
    {
    }

    public static string Root => Path.Combine(PersistentData.Path, FOLDER_NAME);

    /// <summary>Whether the cache holds the bundle at that version (a refused name is never cached).</summary>
    public static bool IsCached(string? name, int version) =>
        ContentBundleNames.IsValid(name) && File.Exists(BundleFileOf(name, version));

    /// <summary>Deletes every cached bundle; false (with a warning) when something could not be deleted.</summary>
    public static bool Clear()
    {
        try
        {
            if (Directory.Exists(Root))
                Directory.Delete(Root, recursive: true);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning("The bundle cache could not be cleared: " + failure.Message);
            return false;
        }
    }

    /// <summary>Loads a bundle that is in the cache already; never downloads.</summary>
    public static ContentBundleRequest Load(string name, int version, long size, uint crc)
    {
        var refusal = ContentBundleNames.Refusal(name);
        if (refusal != null)
            return ContentBundleRequest.Refused(name ?? string.Empty, refusal);
        return new ContentBundleRequest(name, (_, _) => Task.FromResult(OpenVerified(name, version, size, crc)));
    }

    /// <summary>Loads a bundle from the cache, downloading and storing it first when the cache does not hold a matching copy.</summary>
    public static ContentBundleRequest LoadOrDownload(string name, string address, int version, long size, uint crc)
    {
        var refusal = ContentBundleNames.Refusal(name);
        if (refusal == null && !WebAddress.TryParse(address, out _, out var addressRefusal))
            refusal = $"The bundle {name} is refused: {addressRefusal}";
        if (refusal != null)
            return ContentBundleRequest.Refused(name ?? string.Empty, refusal);
        return new ContentBundleRequest(name, async (request, cancellation) =>
        {
            if (File.Exists(BundleFileOf(name, version)))
            {
                try
                {
                    return OpenVerified(name, version, size, crc);
                }
                catch (InvalidDataException)
                {
                    // The copy that did not match is gone: fetch it afresh.
                }
            }
            await DownloadAsync(request, name, address, version, size, crc, cancellation).ConfigureAwait(false);
            return OpenVerified(name, version, size, crc);
        });
    }

    bool IBundleCache.IsCached(string? name, int version) => IsCached(name, version);

    ContentBundleRequest IBundleCache.Load(string name, int version, long size, uint crc) => Load(name, version, size, crc);

    ContentBundleRequest IBundleCache.LoadOrDownload(string name, string address, int version, long size, uint crc) =>
        LoadOrDownload(name, address, version, size, crc);

    bool IBundleCache.Clear() => Clear();

    /// <summary>
    /// Moves a finished download into place when its size and checksum match; otherwise deletes it and
    /// throws <see cref="InvalidDataException"/>. A stored version evicts the older versions of the name.
    /// </summary>
    internal static void Store(string name, int version, long size, uint crc, string downloadedFile)
    {
        try
        {
            var mismatch = Mismatch(downloadedFile, size, crc);
            if (mismatch != null)
                throw new InvalidDataException($"The download of the bundle {name} {mismatch}; it was not kept.");
            File.Move(downloadedFile, BundleFileOf(name, version), overwrite: true);
        }
        finally
        {
            if (File.Exists(downloadedFile))
                File.Delete(downloadedFile);
            RemoveIfNotHeld(name, version);
        }
        EvictOlderThan(name, version);
    }

    internal static string VersionFolderOf(string name, int version) =>
        Path.Combine(NameFolderOf(name), version.ToString(CultureInfo.InvariantCulture));

    /// <summary>Where the archive of that bundle and version is kept; throws <see cref="ArgumentException"/> for a refused name.</summary>
    public static string BundleFileOf(string name, int version) => Path.Combine(VersionFolderOf(name, version), BundleFileName);

    private static async Task DownloadAsync(ContentBundleRequest request, string name, string address, int version, long size, uint crc, CancellationToken cancellation)
    {
        var folder = VersionFolderOf(name, version);
        Directory.CreateDirectory(folder);
        var part = Path.Combine(folder, BundleFileName + "." + Guid.NewGuid().ToString("N") + PartExtension);
        using var download = request.Track(new WatchedWebRequest(Services.WebClient.Download(address, part, Math.Max(size, 0)), address));
        while (!download.IsDone)
            await Task.Delay(DownloadPollInterval, cancellation).ConfigureAwait(false);
        cancellation.ThrowIfCancellationRequested();
        if (download.Error != null)
        {
            // A request given up may not have removed its partial file yet.
            DeleteQuietly(part);
            RemoveIfNotHeld(name, version);
            throw new IOException(download.Error);
        }
        Store(name, version, size, crc, part);
    }

    /// <summary>The cached archive, opened once it still matches the listing; a copy that does not match is deleted.</summary>
    private static ContentBundle OpenVerified(string name, int version, long size, uint crc)
    {
        var file = BundleFileOf(name, version);
        if (!File.Exists(file))
            throw new InvalidDataException($"The bundle {name} version {version} is not in the download cache.");
        var mismatch = Mismatch(file, size, crc);
        if (mismatch != null)
        {
            DeleteVersion(name, version);
            throw new InvalidDataException($"The cached bundle {name} version {version} {mismatch}; it was deleted.");
        }
        try
        {
            return ContentBundle.Open(name, version, file, Path.Combine(VersionFolderOf(name, version), FilesFolderName));
        }
        catch (InvalidDataException)
        {
            // An archive that cannot be used would count as cached for ever.
            DeleteVersion(name, version);
            throw;
        }
    }

    /// <summary>How the file differs from the listing's size and checksum, or null when it matches.</summary>
    private static string? Mismatch(string file, long size, uint crc)
    {
        var actualSize = new FileInfo(file).Length;
        var actualCrc = actualSize == size ? ContentChecksum.Crc32Of(file) : 0u;
        if (actualSize == size && actualCrc == crc)
            return null;
        return actualSize != size
            ? string.Format(CultureInfo.InvariantCulture, "has {0} bytes where the listing says {1}", actualSize, size)
            : string.Format(CultureInfo.InvariantCulture, "has the checksum {0} where the listing says {1}", actualCrc, crc);
    }

    private static string NameFolderOf(string name)
    {
        var refusal = ContentBundleNames.Refusal(name);
        if (refusal != null)
            throw new ArgumentException(refusal, nameof(name));
        return Path.Combine(Root, name);
    }

    private static void EvictOlderThan(string name, int version)
    {
        foreach (var folder in Directory.EnumerateDirectories(NameFolderOf(name)))
        {
            if (int.TryParse(Path.GetFileName(folder), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var older) && older < version)
                DeleteFolder(folder);
        }
    }

    private static void DeleteVersion(string name, int version) => DeleteFolder(VersionFolderOf(name, version));

    /// <summary>Removes a version folder that was made for a download that was not kept.</summary>
    private static void RemoveIfNotHeld(string name, int version)
    {
        var folder = VersionFolderOf(name, version);
        if (Directory.Exists(folder) && !File.Exists(BundleFileOf(name, version))
            && !Directory.EnumerateFiles(folder, "*" + PartExtension).Any())
            DeleteFolder(folder);
    }

    private static void DeleteQuietly(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A partial file is never moved into place; a later download replaces it.
        }
    }

    private static void DeleteFolder(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The bundle cache folder {folder} could not be deleted: {failure.Message}");
        }
    }
}
