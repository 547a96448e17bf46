namespace Game;

/// <summary>What the bundle tool is asked to publish: where from, where to, under which address, with which versions and platforms.</summary>
public sealed class BundlePublishOptions
{
    /// <summary>A folder whose every subfolder becomes one bundle named after it ("Properties", "1_3").</summary>
    public string SourceFolder { get; set; } = string.Empty;

    /// <summary>Where the bundle files and "bundles.xml" are written, ready for any static web server.</summary>
    public string OutputFolder { get; set; } = string.Empty;

    /// <summary>The absolute http or https address the output folder is served under.</summary>
    public string BaseAddress { get; set; } = string.Empty;

    public int ListingVersion { get; set; } = 1;

    /// <summary>The version of every bundle not named in <see cref="BundleVersions"/>.</summary>
    public int BundleVersion { get; set; } = 1;

    public Dictionary<string, int> BundleVersions { get; } = new(StringComparer.Ordinal);

    /// <summary>The platforms the listing offers the bundles to; the desktop's when none is given.</summary>
    public List<BundleTypes> Targets { get; } = [];
}
