namespace Game;

/// <summary>
/// What one build fixes before play: its revision, the content version, whether content bundles are
/// used, the test switch, where the content listing lives, the scenes built in and the save-file keys.
/// Packaged as "Build/settings"; a field the file leaves out keeps the value given here.
/// </summary>
[StoredRecord]
public sealed class BuildSettings
{
    private const string ListingFileName = "bundles.xml";
    private const string TestListingFolder = "test";

    public int revision = 5908;
    public string bundleVersion = "1.1.2";
    public bool hasBundles = true;
    public bool isTest = true;
    public bool hasVantobelBundleUrl;
    public bool hasParseSync = true;
    public bool hasRequests = true;

    /// <summary>Base of the listing on the developer's project server, without a trailing "/"; empty: no server.</summary>
    public string dorvakBundleUrl = string.Empty;

    /// <summary>Base of the listing on the content-delivery server, without a trailing "/"; empty: no server.</summary>
    public string vantobelBundleUrl = string.Empty;

    public List<string> sceneList = [];

    /// <summary>The game's store page, {0} standing for the application's identifier; empty: the game is not offered for rating.</summary>
    public string storePageUrl = string.Empty;

    /// <summary>Seconds the connectivity check waits for the developer's server before it counts as offline.</summary>
    public float internetCheckTimeout = 10f;

    /// <summary>The save files' 32-byte AES key in base64; never changes once saves exist.</summary>
    public string? saveFileKey;

    /// <summary>The save files' 16-byte CBC initialisation vector in base64; never changes once saves exist.</summary>
    public string? saveFileInitializationVector;

    /// <summary>The address of the content listing.</summary>
    public string BundleUrl
    {
        get
        {
            if (!hasVantobelBundleUrl)
                return dorvakBundleUrl + "/" + ListingFileName;
            var folder = isTest ? TestListingFolder : bundleVersion;
            return vantobelBundleUrl + "/" + folder + "/" + ListingFileName;
        }
    }

    /// <summary>What the connectivity check fetches: the listing on the developer's project server; empty when there is no server.</summary>
    public string InternetCheckUrl => string.IsNullOrEmpty(dorvakBundleUrl) ? string.Empty : dorvakBundleUrl + "/" + ListingFileName;

    /// <summary>The check's time-out within 0 to an hour; a value that is no number gives up at once.</summary>
    public float InternetCheckSeconds => float.IsFinite(internetCheckTimeout) ? Math.Clamp(internetCheckTimeout, 0f, 3600f) : 0f;

    /// <summary>Gives the texts and the scene list a file set to null their values from here, so readers never meet null.</summary>
    internal void ReplaceNulls()
    {
        var defaults = new BuildSettings();
        // The file may say null where the declarations promise a value.
        bundleVersion ??= defaults.bundleVersion;
        dorvakBundleUrl ??= defaults.dorvakBundleUrl;
        vantobelBundleUrl ??= defaults.vantobelBundleUrl;
        sceneList ??= defaults.sceneList;
        storePageUrl ??= defaults.storePageUrl;
    }
}
