using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// Builds content for the server: one bundle archive per subfolder of the source folder, and the
/// listing "bundles.xml" naming each bundle's version, name, absolute address, size and CRC-32.
/// </summary>
public static class BundlePublisher
{
    private const string BundleFileFormat = "{0}-{1}.zip";

    /// <summary>Writes the bundles and the listing; throws <see cref="ArgumentException"/> on a base address or folder name that cannot be served.</summary>
    public static BundleListingDocument Publish(BundlePublishOptions options)
    {
        if (!WebAddress.TryParse(options.BaseAddress, out _, out var refusal))
            throw new ArgumentException(refusal);
        if (!Directory.Exists(options.SourceFolder))
            throw new ArgumentException($"The source folder \"{options.SourceFolder}\" does not exist.");
        Directory.CreateDirectory(options.OutputFolder);

        var baseAddress = options.BaseAddress.Trim().TrimEnd('/');
        var entries = new List<BundleEntry>();
        foreach (var folder in Directory.EnumerateDirectories(options.SourceFolder).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(folder);
            var version = options.BundleVersions.GetValueOrDefault(name, options.BundleVersion);
            var fileName = string.Format(CultureInfo.InvariantCulture, BundleFileFormat, name, version);
            var file = Path.Combine(options.OutputFolder, fileName);
            ContentBundleWriter.Write(folder, name, file);
            entries.Add(new BundleEntry
            {
                version = version,
                name = name,
                url = baseAddress + "/" + Uri.EscapeDataString(fileName),
                size = new FileInfo(file).Length,
                crc = ContentChecksum.Crc32Of(file),
            });
        }

        var targets = options.Targets.Count > 0 ? options.Targets.Distinct() : [BundleListing.DESKTOP_BUNDLE_TYPE];
        var document = new BundleListingDocument(options.ListingVersion, targets.ToDictionary(target => target, _ => entries));
        File.WriteAllText(Path.Combine(options.OutputFolder, BundleListing.PROPS_FILE_ON_WEB), document.ToXml());
        return document;
    }
}
