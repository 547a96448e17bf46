namespace Engine;

/// <summary>
/// How far a bundle may inflate. A small archive can claim, or hold, gigabytes of zeros; these caps are
/// generous for real content (level files, texts, pictures, fonts) and keep such an archive from
/// filling the memory or the disk. An archive past them is refused when it is opened.
/// </summary>
public static class ContentBundleLimits
{
    public const long MaxAssetInflatedBytes = 64L * 1024 * 1024;
    public const long MaxBundleInflatedBytes = 512L * 1024 * 1024;

    /// <summary>The cap in force for one asset; tests lower it to show a refusal with a small archive.</summary>
    internal static long AssetCap { get; set; } = MaxAssetInflatedBytes;

    /// <summary>The cap in force for all assets of a bundle together.</summary>
    internal static long BundleCap { get; set; } = MaxBundleInflatedBytes;

    internal static void Restore()
    {
        AssetCap = MaxAssetInflatedBytes;
        BundleCap = MaxBundleInflatedBytes;
    }
}
