using System.Xml;
using Engine;

namespace Game;

/// <summary>
/// Which content bundles exist for each platform, merged from the server's "bundles.xml" and kept on
/// the device as "bundles.bin" in a folder named after the build's bundle version. A merge never
/// lowers the version, and a document that is no listing changes nothing at all.
/// </summary>
[StoredRecord]
public sealed class BundleListing
{
    public const string PROPS_FILE_ON_WEB = "bundles.xml";
    public const string PROPS_FILE_ON_DISK = "bundles.bin";
    public const string PROPS_FILE_NAME = "bundles";

    /// <summary>
    /// The platform of this build's bundles. There is no member for a desktop Linux build; it takes the
    /// desktop standalone bundles, which are the same files on every desktop system.
    /// </summary>
    public const BundleTypes DESKTOP_BUNDLE_TYPE = BundleTypes.Windows;

    public int version;
    public BundleTypes bundleType = DESKTOP_BUNDLE_TYPE;
    public Dictionary<BundleTypes, List<BundleEntry>> bundlesDictionary = NewDictionary();
    public List<BundleEntry> uncachedBundlesList = [];
    public bool cleanCacheIsNeeded;

    public int Version { get => version; set => version = value; }

    public Dictionary<BundleTypes, List<BundleEntry>> BundlesDictionary => bundlesDictionary;

    /// <summary>The live list of this listing's platform.</summary>
    public List<BundleEntry> List => ListOf(bundleType);

    public bool HasUncachedBundles
    {
        get
        {
            UpdateListing();
            return uncachedBundlesList.Count > 0;
        }
    }

    private static string FolderPath => PersistentData.Path + "/" + Build.BundleVersion;

    private static string FilePath => FolderPath + "/" + PROPS_FILE_ON_DISK;

    /// <summary>Rebuilds the list of this platform's entries the download cache does not hold.</summary>
    public void UpdateListing()
    {
        uncachedBundlesList.Clear();
        foreach (var entry in List)
        {
            if (!entry.IsCached)
                uncachedBundlesList.Add(entry);
        }
    }

    /// <summary>
    /// Merges a listing document: an older version is ignored whole; an equal or higher one replaces
    /// the lists of the platforms it names, and a higher one asks for the cache to be cleaned once.
    /// A text that holds nothing (empty, or a root without children) changes and logs nothing. False
    /// when the text is no listing (malformed, no "listing", a target naming no platform): then lists,
    /// version and clean-cache flag all stay as they were.
    /// </summary>
    public bool SyncWithXml(string? text)
    {
        BundleListingDocument? document;
        try
        {
            document = BundleListingDocument.Parse(text);
        }
        catch (Exception failure) when (failure is FormatException or XmlException)
        {
            ZemDebug.LogException(failure);
            ZemDebug.LogSystem("Rolled back to previous bundles listing xml.");
            UpdateListing();
            return false;
        }
        if (document == null || document.Version < version)
            return true;

        // A document of the same version clears a flag still set from an earlier merge.
        cleanCacheIsNeeded = version < document.Version;
        version = document.Version;
        foreach (var (platform, entries) in document.Targets)
        {
            var list = ListOf(platform);
            list.Clear();
            list.AddRange(entries);
        }
        ZemDebug.LogSystem("Bundle listing was syncronized.");
        UpdateListing();
        return true;
    }

    public BundleEntry[] GetBundles() => List.ToArray();

    public BundleEntry[] GetUncachedBundles()
    {
        UpdateListing();
        return uncachedBundlesList.ToArray();
    }

    public BundleEntry? GetBundle(string? name) => GetBundle(name, bundleType);

    public BundleEntry? GetBundle(string? name, BundleTypes platform) =>
        ListOf(platform).Find(entry => string.Equals(entry.name, name, StringComparison.Ordinal));

    public bool HasBundle(string? name) => GetBundle(name) != null;

    /// <summary>Clears the whole download cache once after a higher version was accepted; the flag is cleared even when clearing fails.</summary>
    public void CleanCacheIfNeeded()
    {
        if (!cleanCacheIsNeeded)
            return;
        cleanCacheIsNeeded = false;
        if (Services.BundleCache.Clear())
            ZemDebug.LogSystem("Bundles cache was cleaned successfully.");
    }

    /// <summary>The stored listing; without one, a new listing, stored after the download cache has been cleared.</summary>
    public static BundleListing Load()
    {
        var stored = LoadFromDisk();
        if (stored != null)
            return stored;
        var listing = new BundleListing();
        Services.BundleCache.Clear();
        SaveOnDisk(listing);
        return listing;
    }

    public static BundleListing? LoadFromDisk()
    {
        ZemDebug.LogSystem("Loading bundles listing from disk...");
        if (ZemSerializer.DeserializeObjectFromFile<BundleListing>(FilePath) is not { } listing)
            return null;
        listing.RepairAfterReading();
        listing.UpdateListing();
        return listing;
    }

    /// <summary>Writes "bundles.bin"; false when it could not be written (logged).</summary>
    public static bool SaveOnDisk(BundleListing listing)
    {
        ZemDebug.LogSystem("Saving bundles listing...");
        return ZemSerializer.SerializeObjectToFile(listing, FilePath);
    }

    /// <summary>A new listing merged from the packaged property file "bundles", or null when there is none.</summary>
    public static BundleListing? LoadFromResources()
    {
        var text = ResourcesManager.GetProperties(PROPS_FILE_NAME);
        if (text == null)
        {
            ZemDebug.LogException(new FileNotFoundException($"The property file \"{PROPS_FILE_NAME}\" does not exist"));
            return null;
        }
        var listing = new BundleListing();
        listing.SyncWithXml(text);
        return listing;
    }

    private static Dictionary<BundleTypes, List<BundleEntry>> NewDictionary() =>
        Enum.GetValues<BundleTypes>().ToDictionary(platform => platform, _ => new List<BundleEntry>());

    private List<BundleEntry> ListOf(BundleTypes platform)
    {
        if (!bundlesDictionary.TryGetValue(platform, out var list))
            bundlesDictionary[platform] = list = [];
        return list;
    }

    /// <summary>A file may say null where the declarations promise a value, or miss a platform's list.</summary>
    private void RepairAfterReading()
    {
        bundlesDictionary ??= [];
        foreach (var platform in Enum.GetValues<BundleTypes>())
            ListOf(platform);
        foreach (var platform in bundlesDictionary.Keys.ToArray())
        {
            var entries = bundlesDictionary[platform] ?? [];
            entries.RemoveAll(entry => entry == null);
            foreach (var entry in entries)
            {
                entry.name ??= string.Empty;
                entry.url ??= string.Empty;
            }
            bundlesDictionary[platform] = entries;
        }
        uncachedBundlesList ??= [];
    }
}
