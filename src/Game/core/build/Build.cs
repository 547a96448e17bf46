using Engine;

namespace Game;

/// <summary>The build settings of this run, read once from the packaged record "Build/settings".</summary>
public static class Build
{
    public const string SETTINGS_RESOURCE_PATH = "Build/settings";

    private static BuildSettings? loaded;

    /// <summary>The one settings record of the run, read on first use.</summary>
    public static BuildSettings settings => loaded ??= LoadSettings();

    public static int Revision => settings.revision;

    public static string BundleVersion => settings.bundleVersion;

    public static bool HasBundles => settings.hasBundles;

    public static bool TestBuild => settings.isTest;

    public static string BundlesListingUrl => settings.BundleUrl;

    public static bool HasScene(string sceneName) => settings.sceneList.Contains(sceneName);

    /// <summary>Reads the settings again (tests pointing the packaged resources elsewhere).</summary>
    internal static void ResetState() => loaded = null;

    public static void Load() => loaded = LoadSettings();

    private static BuildSettings LoadSettings()
    {
        try
        {
            ZemDebug.LogSystem("Loading BuildSettings");
            var bytes = PackagedResources.LoadBytes(SETTINGS_RESOURCE_PATH);
            var record = bytes == null ? null : ObjectGraph.Read(bytes) as BuildSettings;
            if (record == null)
            {
                ZemDebug.LogWarning("No BuildSettings in resources, creating default BuildSettings...");
                record = new BuildSettings();
            }
            record.ReplaceNulls();
            ZemDebug.LogSystem("BuildSettings are ready.");
            return record;
        }
        catch (Exception exception)
        {
            EngineLog.Error("Got error while loading BuildSettings: " + exception.Message);
            return new BuildSettings();
        }
    }
}
