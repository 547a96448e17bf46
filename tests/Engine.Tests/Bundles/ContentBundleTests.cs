/*
 * Opens bundle archives and checks what their assets turn into and which archives are turned away.
 * Sound archives come from the sandbox's Build; the refusal cases hand BuildRaw a manifest text
 * written by the Manifest helper or by hand. Faults in the manifest must stop ContentBundle.Open
 * itself, whereas content that differs from its manifest is noticed when that asset is loaded.
 * Opening goes through the Open helper, apart from the refusal test, which names a folder inside
 * the sandbox so that it can check that no file appears.
 */
using System.IO.Compression;
using System.Text;
using Engine;

namespace Engine.Tests;

public sealed class ContentBundleTests : IDisposable
{
    private readonly BundleSandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void TextsPicturesAndFontsComeOutAsTheirKinds_AskedForWithoutExtension()
    {
        var file = sandbox.Build("Localization",
            ("english.xml", "<texts/>"u8.ToArray()),
            ("Flags/English.png", ResourceFolder.PngHeader(16, 8)),
            ("Fonts/Sans.ttf", [0, 1, 0, 0]));
        var bundle = Open("Localization", file);

        Assert.Equal("<texts/>", bundle.LoadAsset<TextAsset>("english")?.Text);
#pragma warning disable CA2263 // the overload taking a Type is the one under test here
        var flag = Assert.IsType<Texture2D>(bundle.LoadAsset("Flags/English", typeof(Texture2D)));
#pragma warning restore CA2263
        Assert.Equal(("English", 16, 8), (flag.Name, flag.Width, flag.Height));
        // The picture is unpacked below the cache root because the Open helper passes a folder
        // inside the bundle's version folder.
        Assert.StartsWith(ContentBundleCache.Root + Path.DirectorySeparatorChar, flag.Path, StringComparison.Ordinal);
        var font = bundle.LoadAsset<Font>("Fonts/Sans");
        Assert.Equal([0, 1, 0, 0], File.ReadAllBytes(font!.Path));

        // Four ways to miss: a text asked for as a picture, a picture asked for as a text, a name
        // that includes its extension, and a path that climbs.
        Assert.Null(bundle.LoadAsset<Texture2D>("english"));
        Assert.Null(bundle.LoadAsset<TextAsset>("Flags/English"));
        Assert.Null(bundle.LoadAsset<TextAsset>("english.xml"));
        Assert.Null(bundle.LoadAsset<TextAsset>("../english"));

        bundle.Unload();
        Assert.False(bundle.IsLoaded);
        Assert.Null(bundle.LoadAsset<TextAsset>("english"));
        // Unloading stops further loads but leaves unpacked files alone, so a texture handed out
        // earlier still points at an existing file.
        Assert.True(File.Exists(flag.Path));
    }

    [Fact]
    public void AnAssetChangedInsideTheArchiveIsNotHandedOut()
    {
        // The replacement text below has the same length as this one, with 9 in place of 1, so the
        // size still agrees and the content has to give the change away.
        var file = sandbox.Build("Properties", ("constants.xml", "<constants a=\"1\"/>"u8.ToArray()), ("mobs.xml", "<mobs/>"u8.ToArray()));
        using (var archive = ZipFile.Open(file, ZipArchiveMode.Update))
        {
            // A zip archive may hold two entries of one name, so the old entry is deleted first.
            // The archive is rewritten when it is disposed, which must happen before the bundle is
            // opened.
            archive.GetEntry("assets/constants.xml")!.Delete();
            using var stream = archive.CreateEntry("assets/constants.xml").Open();
            stream.Write("<constants a=\"9\"/>"u8);
        }
        var errors = new List<string>();
        void Record(string message, string stackTrace, EngineLogType type) => errors.Add(message);
        // Opening still succeeds, because the mismatch is found when the asset is loaded.
        var bundle = Open("Properties", file);

        EngineLog.MessageReceived += Record;
        try
        {
            Assert.Null(bundle.LoadAsset<TextAsset>("constants"));
        }
        finally
        {
            // The event is static, so a handler left attached would keep collecting messages from
            // later tests.
            EngineLog.MessageReceived -= Record;
        }
        Assert.Contains(errors, line => line.Contains("\"constants\" of the bundle Properties does not match its manifest", StringComparison.Ordinal));
        // One bad asset does not condemn the bundle: its untouched neighbour still loads.
        Assert.Equal("<mobs/>", bundle.LoadAsset<TextAsset>("mobs")?.Text);
    }

    /// <summary>
    /// Each row holds a label for the failure message, a manifest with one fault, and a fragment of
    /// the expected refusal. The Localization row is at fault because the test opens the archive as
    /// Properties.
    /// </summary>
    public static TheoryData<string, string, string> HostileManifests() => new()
    {
        { "climbing asset path", Manifest("Properties", ("../evil", "evil.xml")), "is refused" },
        { "climbing file", Manifest("Properties", ("evil", "../../evil.xml")), "is refused" },
        { "rooted file", Manifest("Properties", ("evil", "/tmp/evil.xml")), "is refused" },
        { "backslash file", Manifest("Properties", ("evil", "..\\evil.xml")), "is refused" },
        { "asset listed twice", Manifest("Properties", ("evil", "evil.xml"), ("evil", "evil.txt")), "twice" },
        { "another bundle's file", Manifest("Localization", ("evil", "evil.xml")), "not \"Properties\"" },
        { "unknown format", Manifest("Properties").Replace("\"format\":1", "\"format\":2", StringComparison.Ordinal), "format 2" },
        { "entry missing from the archive", Manifest("Properties", ("ghost", "ghost.xml")), "does not hold the asset \"ghost\"" },
        { "not JSON", "{ this is not json", "is malformed" },
    };

    [Theory]
    [MemberData(nameof(HostileManifests))]
    public void AManifestThatCouldReachOutsideOrDoesNotMatchIsRefusedAtOpening(string fault, string manifest, string reason)
    {
        // Both evil files really are in the archive, so the row that lists an asset twice fails
        // for the repetition and not for a missing entry.
        var file = sandbox.BuildRaw(manifest, ("assets/evil.xml", Evil), ("assets/evil.txt", Evil));
        // Taken after the archive is written, so the comparison below reveals files unpacked by
        // the refused opening.
        var before = sandbox.AllFiles();

        var refusal = Assert.Throws<InvalidDataException>(() => ContentBundle.Open("Properties", 1, file, Path.Combine(sandbox.Root, "files")));

        Assert.True(refusal.Message.Contains(reason, StringComparison.Ordinal), fault + ": " + refusal.Message);
        Assert.Equal(before, sandbox.AllFiles());
    }

    private static readonly byte[] Evil = "<evil/>"u8.ToArray();

    /// <summary>
    /// Gives each listed asset the true size and hash of Evil, so a row fails for the fault it
    /// introduces and not for a wrong digest. Without assets it yields an empty list.
    /// </summary>
    private static string Manifest(string name, params (string Path, string File)[] assets)
    {
        var entries = assets.Select(asset =>
            $$"""{"path":"{{Escape(asset.Path)}}","file":"{{Escape(asset.File)}}","size":{{Evil.Length}},"sha256":"{{ContentChecksum.Sha256Of(Evil)}}"}""");
        return $$"""{"format":1,"name":"{{name}}","assets":[{{string.Join(",", entries)}}]}""";
    }

    /// <summary>
    /// Doubles backslashes for JSON. Unescaped, the backslash row would contain an invalid escape
    /// and be refused as malformed instead of for its path.
    /// </summary>
    private static string Escape(string text) => text.Replace("\\", "\\\\", StringComparison.Ordinal);

    private static ContentBundle Open(string name, string file) =>
        ContentBundle.Open(name, 1, file, Path.Combine(ContentBundleCache.VersionFolderOf(name, 1), "files"));
}
