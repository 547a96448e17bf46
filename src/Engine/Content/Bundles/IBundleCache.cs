namespace Engine;

/// <summary>
/// The download cache of content bundles, as the game uses it. The desktop's is the folder cache
/// <see cref="ContentBundleCache"/>; tests set their own in <see cref="Services.BundleCache"/>.
/// </summary>
public interface IBundleCache
{
    /// <summary>Whether the cache holds the bundle at that version.</summary>
    bool IsCached(string? name, int version);

    /// <summary>Loads a bundle that is in the cache already; never downloads.</summary>
    ContentBundleRequest Load(string name, int version, long size, uint crc);

    /// <summary>Loads a bundle from the cache, downloading and storing it first when the cache does not hold a matching copy.</summary>
    ContentBundleRequest LoadOrDownload(string name, string address, int version, long size, uint crc);

    /// <summary>Deletes every cached bundle; false when something could not be deleted.</summary>
    bool Clear();
}
