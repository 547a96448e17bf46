using Engine;

namespace Game;

/// <summary>One downloadable bundle of the content listing.</summary>
[StoredRecord]
public sealed class BundleEntry
{
    public int version;

    /// <summary>The name the game asks for: "Properties", "Localization", or a level package's "{region}_{package}".</summary>
    public string name = string.Empty;

    /// <summary>The absolute http or https address the bundle is downloaded from.</summary>
    public string url = string.Empty;

    /// <summary>The bundle file's size in bytes.</summary>
    public long size;

    /// <summary>The CRC-32 of the bundle file; a download that does not match it is not kept.</summary>
    public uint crc;

    /// <summary>Whether the download cache holds this bundle at this version.</summary>
    public bool IsCached => Services.BundleCache.IsCached(name, version);

    public long SizeKB => size / 1024;

    public long SizeMB => size / 1048576;
}
