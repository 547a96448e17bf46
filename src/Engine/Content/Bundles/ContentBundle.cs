using System.Globalization;
using System.IO.Compression;

namespace Engine;

/// <summary>
/// A bundle loaded from the download cache: its archive stays open until <see cref="Unload"/>, and each
/// asset is read when asked for and checked against its SHA-256. Texts are handed out from memory;
/// pictures and fonts are unpacked once beside the cached archive, because the window backend loads
/// them from a file. Assets handed out stay valid after unloading: they are plain objects.
/// </summary>
public sealed class ContentBundle
{
    private const long MaxManifestBytes = 4L * 1024 * 1024;

    private readonly ZipArchive archive;
    private readonly Dictionary<string, ContentBundleAsset> assets;
    private readonly string filesFolder;

    private ContentBundle(string name, int version, ZipArchive archive, ContentBundleManifest manifest, string filesFolder)
    {
        Name = name;
        Version = version;
        this.archive = archive;
        this.filesFolder = Path.GetFullPath(filesFolder);
        assets = manifest.Assets.ToDictionary(asset => asset.Path, StringComparer.Ordinal);
    }

    public string Name { get; }

    public int Version { get; }

    public bool IsLoaded { get; private set; } = true;

    /// <summary>The asset at the path if it is of a kind the type can hold (a text, picture or font), else null.</summary>
    public object? LoadAsset(string? assetPath, Type type)
    {
        if (!IsLoaded || assetPath == null || !assets.TryGetValue(assetPath, out var asset) || !type.IsAssignableFrom(asset.Kind))
            return null;
        try
        {
            var name = PackagedResources.NameOf(asset.Path);
            if (asset.Kind == typeof(TextAsset))
                return ReadVerified(asset) is { } content ? new TextAsset(name, content) : null;
            return Unpack(asset) is { } file ? PackagedAssets.Read(name, file) : null;
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            EngineLog.Error($"The asset \"{assetPath}\" of the bundle {Name} could not be read: {failure.Message}");
            return null;
        }
    }

    public T? LoadAsset<T>(string? assetPath) where T : class => LoadAsset(assetPath, typeof(T)) as T;

    /// <summary>Closes the archive; later asks for assets give null.</summary>
    public void Unload()
    {
        if (!IsLoaded)
            return;
        IsLoaded = false;
        archive.Dispose();
    }

    /// <summary>Opens a verified bundle file; throws <see cref="InvalidDataException"/> when its manifest is unusable or does not match the archive.</summary>
    internal static ContentBundle Open(string name, int version, string file, string filesFolder)
    {
        var archive = ZipFile.OpenRead(file);
        try
        {
            var manifest = ReadManifest(archive, name);
            long total = 0;
            foreach (var asset in manifest.Assets)
            {
                if (asset.Size > ContentBundleLimits.AssetCap)
                    throw new InvalidDataException(string.Format(CultureInfo.InvariantCulture,
                        "The bundle {0} is refused: its asset \"{1}\" would inflate to {2} bytes, more than the {3} an asset may have.",
                        name, asset.Path, asset.Size, ContentBundleLimits.AssetCap));
                total += asset.Size;
                var entry = archive.GetEntry(ContentBundleManifest.AssetFolder + asset.File);
                if (entry == null || entry.Length != asset.Size)
                    throw new InvalidDataException($"The bundle {name} does not hold the asset \"{asset.Path}\" its manifest lists.");
            }
            if (total > ContentBundleLimits.BundleCap)
                throw new InvalidDataException(string.Format(CultureInfo.InvariantCulture,
                    "The bundle {0} is refused: its assets would inflate to {1} bytes, more than the {2} a bundle may have.",
                    name, total, ContentBundleLimits.BundleCap));
            return new ContentBundle(name, version, archive, manifest, filesFolder);
        }
        catch
        {
            archive.Dispose();
            throw;
        }
    }

    private static ContentBundleManifest ReadManifest(ZipArchive archive, string name)
    {
        var entry = archive.GetEntry(ContentBundleManifest.EntryName);
        if (entry == null || entry.Length > MaxManifestBytes)
            throw new InvalidDataException($"The bundle {name} has no readable manifest.");
        ContentBundleManifest manifest;
        try
        {
            using var stream = entry.Open();
            // The archive's own size of the entry is a claim too: the read stops past the cap.
            using var text = ContentInflation.ReadAtMost(stream, MaxManifestBytes)
                ?? throw new InvalidDataException($"The bundle {name} has no readable manifest.");
            manifest = ContentBundleManifest.Read(text);
        }
        catch (System.Text.Json.JsonException failure)
        {
            throw new InvalidDataException($"The manifest of the bundle {name} is malformed: {failure.Message}", failure);
        }
        var refusal = manifest.Refusal(name);
        if (refusal != null)
            throw new InvalidDataException(refusal);
        return manifest;
    }

    /// <summary>The asset's bytes when they match its manifest entry, else null with an error line.</summary>
    private byte[]? ReadVerified(ContentBundleAsset asset)
    {
        using var content = new MemoryStream((int)asset.Size);
        if (Inflate(asset, content))
            return content.ToArray();
        ReportMismatch(asset);
        return null;
    }

    /// <summary>
    /// The unpacked file of a picture or font, written once per bundle version and replaced when it no
    /// longer matches; streamed from the archive, so it never sits in memory. Null with an error line
    /// when the archive's copy does not match its manifest entry.
    /// </summary>
    private string? Unpack(ContentBundleAsset asset)
    {
        var target = Path.GetFullPath(Path.Combine(filesFolder, asset.File));
        if (!target.StartsWith(filesFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new InvalidDataException($"The asset \"{asset.Path}\" would be unpacked outside its bundle's folder.");
        if (File.Exists(target) && new FileInfo(target).Length == asset.Size && ContentChecksum.Sha256Of(target) == asset.Sha256)
            return target;
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        var part = target + "." + Guid.NewGuid().ToString("N") + ".part";
        try
        {
            bool matches;
            using (var file = File.Create(part))
                matches = Inflate(asset, file);
            if (!matches)
            {
                ReportMismatch(asset);
                return null;
            }
            File.Move(part, target, overwrite: true);
            return target;
        }
        finally
        {
            File.Delete(part);
        }
    }

    /// <summary>Streams the asset's entry into the destination; true when its byte count and SHA-256 match the manifest.</summary>
    private bool Inflate(ContentBundleAsset asset, Stream destination)
    {
        var entry = archive.GetEntry(ContentBundleManifest.AssetFolder + asset.File);
        if (entry == null)
            return false;
        using var stream = entry.Open();
        return ContentInflation.CopyVerified(stream, destination, asset.Size, asset.Sha256);
    }

    private void ReportMismatch(ContentBundleAsset asset) =>
        EngineLog.Error($"The asset \"{asset.Path}\" of the bundle {Name} does not match its manifest and is not used.");
}
