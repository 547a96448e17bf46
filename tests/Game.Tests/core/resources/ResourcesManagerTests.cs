/*
 * Checks where ResourcesManager looks for templates, pictures, fonts and text files, and what it
 * keeps between calls. Templates are registered in code through ObjectTemplates, while the other
 * resources are written as files by the headless game. Two theories run the same caching rules
 * over a table of template getters, and another runs the folder rule over the picture getters. A
 * missing resource is expected to give null and no log line.
 */
using Engine;

namespace Game.Tests;

/// <summary>
/// ResourcesManager keeps found templates in static state, so these tests stay in the collection
/// that xunit runs one at a time.
/// </summary>
[Collection("Game")]
public sealed class ResourcesManagerTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Pairs the path a template must be registered under with the getter that should find it. The
    /// getter is a delegate so that the lookup runs inside the test, after the game is set up.
    /// </summary>
    public static TheoryData<string, Func<ObjectTemplate?>> TemplateGetters() => new()
    {
        { "Templates/Constructions/ResourceField", () => ResourcesManager.GetTemplate(ConstructionTypes.ResourceField) },
        { "Templates/Towers/Tower_Red_L1", () => ResourcesManager.GetTemplate(TowerTypes.Tower_Red_L1) },
        { "Templates/Projectiles/CannonBall", () => ResourcesManager.GetTemplate(ProjectileTypes.CannonBall) },
        { "Templates/Mobs/Monster_SpeedBooster_Cylinder_S_2", () => ResourcesManager.GetTemplate(MobTypes.Monster_SpeedBooster_Cylinder_S_2) },
        { "Templates/Effects/FreezingTower", () => ResourcesManager.GetTemplate(EffectTypes.FreezingTower) },
        { "Templates/Skills/FrostNova", () => ResourcesManager.GetTemplate(SkillTypes.FrostNova) },
        { "Templates/GameHelper/SwapTarget", () => ResourcesManager.GetTemplate(GameHelperTypes.SwapTarget) },
        { "Templates/UI/UIHudPanel", () => ResourcesManager.GetUiTemplate("UIHudPanel") },
    };

    [Theory]
    [MemberData(nameof(TemplateGetters))]
    public void AMissingTemplateIsNoneAtEveryCall_AndIsLookedUpAgainUntilItIsThere(string path, Func<ObjectTemplate?> get)
    {
        Assert.Null(get());
        // The second miss matters: a null that was remembered would hide the template registered
        // below.
        Assert.Null(get());

        var template = ObjectTemplates.Register(path, () => new SceneObject("made"));

        Assert.Same(template, get());
    }

    [Theory]
    [MemberData(nameof(TemplateGetters))]
    public void AFoundTemplateIsKeptUntilClearAll_ThenLoadedAgain(string path, Func<ObjectTemplate?> get)
    {
        var first = ObjectTemplates.Register(path, () => new SceneObject("first"));
        Assert.Same(first, get());

        var second = ObjectTemplates.Register(path, () => new SceneObject("second"));
        // The newer registration stays unseen because the getter still answers with the template
        // it found first.
        Assert.Same(first, get());

        ResourcesManager.ClearAll();
        Assert.Same(second, get());
    }

    [Fact]
    public void TheAudioTemplateOutlivesClearAll()
    {
        // A miss is not remembered here either, since the next lookup finds the template.
        Assert.Null(ResourcesManager.GetAudioTemplate());
        var first = ObjectTemplates.Register("Templates/Audio/AudioController", () => new SceneObject("audio"));
        Assert.Same(first, ResourcesManager.GetAudioTemplate());

        ObjectTemplates.Register("Templates/Audio/AudioController", () => new SceneObject("later"));
        // For the other templates this call makes the later registration visible; the audio
        // template must stay the first one.
        ResourcesManager.ClearAll();

        Assert.Same(first, ResourcesManager.GetAudioTemplate());
    }

    [Theory]
    [InlineData("Templates/Mobs/Goblin.png")]
    [InlineData("Templates/Mobs/Goblin.txt")]
    [InlineData("Templates/Mobs/Goblin")]
    public void AFileAtATemplatePathIsNoTemplate(string file)
    {
        // The three cases are a picture, a text file and a file without an extension. None may
        // pass for a template, which has to be registered in code.
        game.WriteResource(file, file.EndsWith(".png", StringComparison.Ordinal) ? PngBytes.Header(4, 4) : "<mob/>"u8.ToArray());

        Assert.Null(ResourcesManager.GetTemplate(MobTypes.Goblin));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("../UIHudPanel")]
    public void AnInterfaceTemplateNeedsAName(string? name)
    {
        // Registered one folder above Templates/UI, exactly where "../UIHudPanel" would lead if
        // the name were joined to the path and resolved.
        ObjectTemplates.Register("Templates/UIHudPanel", () => new SceneObject("hud"));

        Assert.Null(ResourcesManager.GetUiTemplate(name));
    }

    /// <summary>
    /// The values are typed as object because the getters do not have to share a return type; the
    /// test checks for Texture2D itself.
    /// </summary>
    public static TheoryData<string, Func<string, object?>> PictureGetters() => new()
    {
        { "UI/Textures/Tutorial", ResourcesManager.GetUiTutorialTexture },
        { "UI/Textures/Regions", ResourcesManager.GetUiRegionTexture },
        { "UI/Textures/Maps", ResourcesManager.GetUiMapTexture },
        { "UI/Textures/Levels", ResourcesManager.GetUiLevelTexture },
        { "UI/Templates/Atlases", ResourcesManager.GetUiAtlas },
        { "Localization/Flags", ResourcesManager.GetLocalizationFlag },
    };

    [Theory]
    [MemberData(nameof(PictureGetters))]
    public void PicturesComeFromTheirFolder_NewAtEveryCall_OrAreNone(string folder, Func<string, object?> get)
    {
        game.WriteResource(folder + "/North.png", PngBytes.Header(64, 32));
        // A file that exists but is no picture must give null, just like a missing one.
        game.WriteResource(folder + "/Notes.txt", "not a picture");

        var picture = Assert.IsType<Texture2D>(get("North"));
        // The name is the file name without its extension, and the size is the one written into
        // the PNG header.
        Assert.Equal(("North", 64, 32), (picture.Name, picture.Width, picture.Height));
        // Pictures are not cached as templates are, so two calls give two objects.
        Assert.NotSame(picture, get("North"));
        Assert.Null(get("South"));
        Assert.Null(get("Notes"));
    }

    [Theory]
    [InlineData("UI/Templates/Fonts")]
    [InlineData("Localization/Fonts")]
    public void FontsComeFromTheirFolder(string folder)
    {
        game.WriteResource(folder + "/Serif.ttf", [0, 1, 0, 0]);
        // The folder decides which getter is under test, so one body covers both font folders.
        Func<string, Font?> get = folder.StartsWith("UI", StringComparison.Ordinal) ? ResourcesManager.GetUiFont : ResourcesManager.GetLocalizationFont;

        Assert.Equal("Serif", get("Serif")?.Name);
        Assert.Null(get("Sans"));
    }

    [Fact]
    public void WithNoBundleLoaded_TextFilesAreReadFromThePackagedFolders()
    {
        game.WriteResource("Properties/constants.xml", "<constants gold=\"5\"/>");
        game.WriteResource("Localization/English.txt", "Hello");
        game.WriteResource("Notifications/notifications.xml", "<notifications/>");

        Assert.Equal("<constants gold=\"5\"/>", ResourcesManager.GetProperties("constants"));
        Assert.Equal("Hello", ResourcesManager.GetLocalization("English")?.Text);
        Assert.Equal("<notifications/>", ResourcesManager.GetNotifications("notifications")?.Text);
        // "English" exists, but only under Localization, so a properties lookup must not find it.
        Assert.Null(ResourcesManager.GetProperties("English"));
        Assert.Null(ResourcesManager.GetLocalization(null));
    }

    [Fact]
    public void TheLoadingPictureIsOnlyEverOneOfTheTenNumbered()
    {
        // 0 and 11 lie just outside the accepted range of 1 to 10, and 01 is a second spelling of
        // 1; they are there to be left out.
        for (var number = 0; number <= 11; number++)
            game.WriteResource($"UI/Textures/Loading/{number}.png", PngBytes.Header(8, 8));
        game.WriteResource("UI/Textures/Loading/01.png", PngBytes.Header(8, 8));

        // With even draws the chance of missing a given picture is 0.9 to the power 400, about
        // 5e-19, so the set is in practice complete and the random test is stable.
        var names = Enumerable.Range(0, 400).Select(_ => ResourcesManager.GetUiLoadingTextureRandomly()!.Name).ToHashSet();

        Assert.Equal(Enumerable.Range(1, 10).Select(number => number.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToHashSet(), names);
    }

    /// <summary>
    /// Only the part before the first slash counts, however deep the folder:
    /// "Localization/Fonts/Eastern" gives "Localization".
    /// </summary>
    [Theory]
    [InlineData("Properties", "Properties")]
    [InlineData("Localization/Flags", "Localization")]
    [InlineData("Localization/Fonts/Eastern", "Localization")]
    public void ABundleIsNamedByTheFirstSegmentOfItsFolder(string folder, string bundle)
    {
        Assert.Equal(bundle, ResourcesManager.GetBundleName(folder));
    }

    [Fact]
    public void DisplayPathsNameTheFoldersUnderTheDataFolder()
    {
        // The sandbox chooses the data folder at run time, so the expected paths are built from
        // it.
        var data = game.Sandbox.DataPath;

        Assert.Equal(data + "/Resources/Properties", ResourcesManager.FULL_RESOURCES_PROPERTIES_PATH);
        Assert.Equal(data + "/Resources/Localization", ResourcesManager.FULL_RESOURCES_LOCALIZATION_PATH);
        Assert.Equal(data + "/Resources/Notifications", ResourcesManager.FULL_RESOURCES_NOTIFICATIONS_PATH);
    }

    /// <summary>
    /// The names asked for here have no resource, so this covers the misses; ClearAll must be
    /// silent as well.
    /// </summary>
    [Fact]
    public void NoLookupLogsAnything()
    {
        ResourcesManager.GetTemplate(MobTypes.Goblin);
        ResourcesManager.GetUiTemplate("Missing");
        ResourcesManager.GetAudioTemplate();
        ResourcesManager.GetProperties("missing");
        ResourcesManager.GetLocalizationFlag("missing");
        ResourcesManager.ClearAll();

        Assert.Empty(ZemDebug.Lines);
    }
}
