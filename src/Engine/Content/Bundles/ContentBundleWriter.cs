using System.IO.Compression;

namespace Engine;

/// <summary>
/// Packs a folder of resources into one bundle archive: its manifest, then every file under the
/// asset folder, in name order and with a fixed time stamp, so the same folder always gives the same
/// bytes and the same checksum.
/// </summary>
public static class ContentBundleWriter
{
    private static readonly DateTimeOffset fixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>Writes the bundle named <paramref name="name"/> from <paramref name="sourceFolder"/> to <paramref name="bundleFile"/> and returns its manifest.</summary>
    public static ContentBundleManifest Write(string sourceFolder, string name, string bundleFile)
    {
        var refusal = ContentBundleNames.Refusal(name);
        if (refusal != null)
            throw new ArgumentException(refusal, nameof(name));
        var root = Path.GetFullPath(sourceFolder);
        var files = Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();

        var manifest = new ContentBundleManifest { Name = name };
        foreach (var file in files)
        {
            var content = File.ReadAllBytes(Path.Combine(root, file));
            manifest.Assets.Add(new ContentBundleAsset
            {
                Path = AssetPathOf(file),
                File = file,
                Size = content.LongLength,
                Sha256 = ContentChecksum.Sha256Of(content),
            });
        }
        var problem = manifest.Refusal(name);
        if (problem != null)
            throw new InvalidDataException(problem);

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(bundleFile))!);
        File.Delete(bundleFile);
        using var archive = ZipFile.Open(bundleFile, ZipArchiveMode.Create);
        using (var stream = NewEntry(archive, ContentBundleManifest.EntryName).Open())
            manifest.Write(stream);
        foreach (var asset in manifest.Assets)
        {
            using var stream = NewEntry(archive, ContentBundleManifest.AssetFolder + asset.File).Open();
            stream.Write(File.ReadAllBytes(Path.Combine(root, asset.File)));
        }
        return manifest;
    }

    /// <summary>An asset is asked for by its path without the file's extension, as packaged resources are.</summary>
    public static string AssetPathOf(string file)
    {
        var folder = Path.GetDirectoryName(file)?.Replace('\\', '/');
        var name = Path.GetFileNameWithoutExtension(file);
        return string.IsNullOrEmpty(folder) ? name : folder + "/" + name;
    }

    private static ZipArchiveEntry NewEntry(ZipArchive archive, string entryName)
    {
        var entry = archive.CreateEntry(entryName, CompressionLevel.Optimal);
        entry.LastWriteTime = fixedTime;
        return entry;
    }
}
