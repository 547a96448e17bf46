/*
 * Checks where resources are taken from: a file in a loaded bundle wins over the packaged one of
 * the same name, and the packaged one returns when the bundle is unloaded. The constructor puts
 * differing contents under the same names in both places, then caches the bundles without loading
 * them, so each test decides when the downloaded files take effect.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class BundleResourcesTests : IDisposable
{
    private readonly BundleTestBed bed = new();

    public BundleResourcesTests()
    {
        bed.Game.WriteResource("Properties/constants.xml", Constants(standardRatio: "1"));
        // Has no counterpart in the bundle, to show that the fallback works file by file.
        bed.Game.WriteResource("Properties/mobs.xml", "<mobs packaged=\"true\"/>");
        bed.Game.WriteResource("Localization/english.xml", "<texts packaged=\"true\"/>");
        // The sizes, 4 by 4 here and 32 by 16 in the bundle, tell which flag was found; for the
        // font it is the extra last byte.
        bed.Game.WriteResource("Localization/Flags/English.png", PngBytes.Header(4, 4));
        bed.Game.WriteResource("Localization/Fonts/Main.ttf", [0, 1, 0, 0]);
        bed.WriteBundleFile("Properties", "constants.xml", Constants(standardRatio: "1.5"));
        bed.WriteBundleFile("Localization", "english.xml", "<texts downloaded=\"true\"/>");
        bed.WriteBundleFile("Localization", "Flags/English.png", PngBytes.Header(32, 16));
        bed.WriteBundleFile("Localization", "Fonts/Main.ttf", [0, 1, 0, 0, 7]);
        bed.Publish();
        bed.SyncSaveAndCache();
    }

    public void Dispose() => bed.Dispose();

    [Fact]
    public void APropertyFileInALoadedBundleTakesPrecedenceOverThePackagedOne()
    {
        // The bundle is already cached at this point, yet the packaged value holds: only loading
        // it changes the lookup.
        ConstantManager.Load();
        Assert.Equal(1f, ConstantManager.standardRatio);

        Assert.True(bed.Run((success, fail) => BundleManager.LoadBundle("Properties", success, fail)).Succeeded);
        // The constants keep the values of their last Load, so they must be read again after each
        // change of bundles.
        ConstantManager.Load();

        Assert.Equal(1.5f, ConstantManager.standardRatio);
        Assert.Equal("<mobs packaged=\"true\"/>", ResourcesManager.GetProperties("mobs"));

        BundleManager.UnloadBundle("Properties", false);
        ConstantManager.Load();
        Assert.Equal(1f, ConstantManager.standardRatio);
    }

    [Fact]
    public void TextsFlagsAndFontsOfALoadedLocalizationBundleComeFirst()
    {
        Assert.True(bed.Run((success, fail) => BundleManager.LoadBundle("Localization", success, fail)).Succeeded);

        Assert.Equal("<texts downloaded=\"true\"/>", ResourcesManager.GetLocalization("english")?.Text);
        var flag = ResourcesManager.GetLocalizationFlag("English");
        Assert.Equal((32, 16), (flag?.Width, flag?.Height));
        Assert.StartsWith(ContentBundleCache.Root, flag!.Path, StringComparison.Ordinal);
        var font = ResourcesManager.GetLocalizationFont("Main");
        Assert.Equal([0, 1, 0, 0, 7], File.ReadAllBytes(font!.Path));

        // Neither UnloadAssets nor ClearAll may drop this bundle; only unloading it by name brings
        // the packaged texts back.
        BundleManager.UnloadAssets(false);
        Assert.True(BundleManager.IsBundleLoaded("Localization"));
        ResourcesManager.ClearAll();
        Assert.True(BundleManager.IsBundleLoaded("Localization"));

        BundleManager.UnloadBundle("Localization", false);
        Assert.Equal("<texts packaged=\"true\"/>", ResourcesManager.GetLocalization("english")?.Text);
        Assert.Equal(4, ResourcesManager.GetLocalizationFlag("English")?.Width);
    }

    private static string Constants(string standardRatio) =>
        $"""<properties><constants><standardRatio value="{standardRatio}"/><accelerationRatio value="2"/></constants></properties>""";
}
