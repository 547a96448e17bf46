/*
 * Wraps the bundle cache that Services holds at construction and forwards the calls to it; Load
 * also adds one to a count per bundle name, which LoadsOf reads back.
 */
using Engine;

namespace Game.Tests;

/// <summary>The download cache that was in force, counting the loads from it by bundle name.</summary>
internal sealed class CountingBundleCache : IBundleCache
{
    /// <summary>
    /// Read once at construction, so a later change of Services.BundleCache does not reach this
    /// instance.
    /// </summary>
    private readonly IBundleCache cache = Services.BundleCache;
    private readonly Dictionary<string, int> loads = new(StringComparer.Ordinal);

    public int LoadsOf(string name) => loads.GetValueOrDefault(name);

    public bool IsCached(string? name, int version) => cache.IsCached(name, version);

    public ContentBundleRequest Load(string name, int version, long size, uint crc)
    {
        loads[name] = LoadsOf(name) + 1;
        return cache.Load(name, version, size, crc);
    }

    public ContentBundleRequest LoadOrDownload(string name, string address, int version, long size, uint crc) =>
        cache.LoadOrDownload(name, address, version, size, crc);

    public bool Clear() => cache.Clear();
}
