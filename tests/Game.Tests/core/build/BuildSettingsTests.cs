/*
 * Checks what Build.Load makes of Build/settings.json: the address of the bundle listing, the
 * scene list, and the defaults used when the file is missing or unusable. A test writes the file
 * into the fixture folder, calls Build.Load, and then reads the static Build members and the
 * logged lines. The file has to be in place before the load. Settings that are merely absent lead
 * to a warning, while unreadable ones lead to an error in the engine's log, and both end in the
 * same defaults.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class BuildSettingsTests : IDisposable
{
    /// <summary>
    /// The two bases differ in their host, so the resulting address shows which one was chosen.
    /// </summary>
    private const string DeveloperBase = "http://dev.example.test/td";
    private const string DeliveryBase = "http://cdn.example.test/td";

    private readonly BuildFilesFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// On the developer base neither the test switch nor the version changes the address. On the
    /// delivery base a test build uses the "test" folder and any other build the folder of its
    /// version, which is 1.1.2 when the field is left out.
    /// </summary>
    [Theory]
    [InlineData(false, true, "\"bundleVersion\": \"3.0\",", DeveloperBase + "/bundles.xml")]
    [InlineData(false, false, "\"bundleVersion\": \"3.0\",", DeveloperBase + "/bundles.xml")]
    [InlineData(true, true, "\"bundleVersion\": \"3.0\",", DeliveryBase + "/test/bundles.xml")]
    [InlineData(true, false, "", DeliveryBase + "/1.1.2/bundles.xml")]
    [InlineData(true, false, "\"bundleVersion\": \"3.0\",", DeliveryBase + "/3.0/bundles.xml")]
    public void ListingAddressFollowsTheServerChoiceAndTheTestSwitch(bool fromDeliveryBase, bool isTest, string versionField, string expected)
    {
        // With two dollar signs only double braces insert a value, so the single ones stay JSON.
        // The version field brings its own comma, so leaving it empty still gives valid JSON.
        fixture.Write("Build/settings.json", $$"""
            {
              "$type": "BuildSettings",
              {{versionField}}
              "isTest": {{(isTest ? "true" : "false")}},
              "hasVantobelBundleUrl": {{(fromDeliveryBase ? "true" : "false")}},
              "dorvakBundleUrl": "{{DeveloperBase}}",
              "vantobelBundleUrl": "{{DeliveryBase}}"
            }
            """);

        Build.Load();

        Assert.Equal(expected, Build.BundlesListingUrl);
        Assert.Equal(isTest, Build.TestBuild);
        Assert.Empty(fixture.Lines(LoggedLines.Warning));
    }

    /// <summary>
    /// A missing file, a JSON null and a readable record of another type are treated alike: loading
    /// still completes and logs that the settings are ready.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("null")]
    [InlineData("{\"$type\": \"SerializableVector2\", \"x\": 1, \"y\": 2}")]
    public void NoSettingsRecordGivesTheDefaultsWithAWarning(string? content)
    {
        if (content != null)
            fixture.Write("Build/settings.json", content);

        Build.Load();

        Assert.Equal(["Loading BuildSettings", "BuildSettings are ready."], fixture.Lines(LoggedLines.System));
        Assert.Equal(["No BuildSettings in resources, creating default BuildSettings..."], fixture.Lines(LoggedLines.Warning));
        AssertDefaults();
    }

    /// <summary>
    /// Here reading itself fails, through broken JSON, text where a number belongs, or an unknown
    /// type name. The "ready" line is then missing, which tells this case from absent settings.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("{\"$type\": \"BuildSettings\", \"revision\": \"many\"}")]
    [InlineData("{\"$type\": \"NoSuchSettings\"}")]
    public void UnreadableSettingsGiveTheDefaultsWithAnEngineError(string content)
    {
        fixture.Write("Build/settings.json", content);

        Build.Load();

        var error = Assert.Single(fixture.EngineLines, line => line.Type == EngineLogType.Error);
        Assert.StartsWith("Got error while loading BuildSettings: ", error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain("BuildSettings are ready.", fixture.Lines(LoggedLines.System));
        AssertDefaults();
    }

    [Fact]
    public void SceneNamesMatchExactly()
    {
        fixture.Write("Build/settings.json", """{"$type": "BuildSettings", "sceneList": ["MainMenu", "Loading", "Level_1_1"]}""");

        Build.Load();

        Assert.True(Build.HasScene("Level_1_1"));
        // Wrong case and a mere prefix of a listed name both have to fail, so names are compared
        // whole.
        Assert.False(Build.HasScene("level_1_1"));
        Assert.False(Build.HasScene("Level_1"));
    }

    [Fact]
    public void NullTextsAndSceneListInTheFileReadAsTheirDefaults()
    {
        fixture.Write("Build/settings.json", """
            {"$type": "BuildSettings", "hasVantobelBundleUrl": true, "isTest": false, "bundleVersion": null, "vantobelBundleUrl": null, "sceneList": null}
            """);

        Build.Load();

        Assert.Equal("1.1.2", Build.BundleVersion);
        // The null address reads as empty text, so only the path is left: nothing, then "/1.1.2",
        // then "/bundles.xml". The null scene list acts as an empty one instead of throwing.
        Assert.Equal("/1.1.2/bundles.xml", Build.BundlesListingUrl);
        Assert.False(Build.HasScene("MainMenu"));
    }

    [Fact]
    public void ShippedSettingsRunOfflineWithTheSaveFileKeys()
    {
        // Passing null brings back the real packaged resources in place of the fixture folder, and
        // it has to happen before the load.
        PackagedResources.OverrideRoot(null);

        Build.Load();

        Assert.Empty(fixture.Lines(LoggedLines.Warning));
        Assert.False(Build.HasBundles);
        Assert.True(Build.HasScene("MainMenu"));
        Assert.True(Build.HasScene("Loading"));
        Assert.NotNull(SaveFileKeys.LoadPackaged());
    }

    /// <summary>
    /// Expects Build.Load to have run. The listing address is only "/bundles.xml" because the
    /// developer base is the default choice and is empty, and that side adds no folder even though
    /// the test switch is on.
    /// </summary>
    private static void AssertDefaults()
    {
        var settings = Build.settings;
        Assert.Equal(5908, Build.Revision);
        Assert.Equal("1.1.2", Build.BundleVersion);
        Assert.True(Build.HasBundles);
        Assert.True(Build.TestBuild);
        Assert.False(settings.hasVantobelBundleUrl);
        Assert.Empty(settings.sceneList);
        Assert.Equal("/bundles.xml", Build.BundlesListingUrl);
        Assert.Null(settings.saveFileKey);
    }
}
