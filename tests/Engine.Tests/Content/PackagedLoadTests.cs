/*
 * Loads files from a temporary resource folder through PackagedResources.Load and checks how the
 * requested type and the file at the path combine. A path is given without an extension, and a
 * result comes back when a file of the matching kind exists there; otherwise the answer is null,
 * not an exception. Templates differ in that they come from the ObjectTemplates registry and not
 * from disk.
 */
using Engine;

namespace Engine.Tests;

public sealed class PackagedLoadTests : IDisposable
{
    private readonly ResourceFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void PictureReadsItsSizeFromTheHeader_AndIsNamedAfterThePath()
    {
        var file = folder.Write("UI/Maps/North.png", ResourceFolder.PngHeader(640, 320));

        var texture = PackagedResources.Load<Texture2D>("UI/Maps/North");

        Assert.NotNull(texture);
        Assert.Equal(("North", file, 640, 320), (texture.Name, texture.Path, texture.Width, texture.Height));
    }

    [Fact]
    public void FontNamesItsFile()
    {
        var file = folder.Write("Fonts/Main.ttf", [0, 1, 0, 0]);

        var font = PackagedResources.Load<Font>("Fonts/Main");

        Assert.NotNull(font);
        Assert.Equal(("Main", file), (font.Name, font.Path));
    }

    [Fact]
    public void TextKeepsItsBytes_AndDropsTheByteOrderMark()
    {
        // The first three bytes are the UTF-8 byte order mark. Text must start at the angle
        // bracket, while Bytes keeps all that was in the file.
        byte[] bytes = [0xEF, 0xBB, 0xBF, .. "<mobs ü=\"1\"/>"u8.ToArray()];
        folder.Write("Properties/mobs.xml", bytes);

        var text = PackagedResources.Load<TextAsset>("Properties/mobs");

        Assert.NotNull(text);
        Assert.Equal("mobs", text.Name);
        Assert.Equal("<mobs ü=\"1\"/>", text.Text);
        Assert.Equal(bytes, text.Bytes);
    }

    /// <summary>
    /// Each row pairs a file with a type its extension does not stand for; the last asks for a
    /// template where just a file exists.
    /// </summary>
    public static TheoryData<string, Type> OtherKinds() => new()
    {
        { "a.png", typeof(TextAsset) },
        { "a.png", typeof(Font) },
        { "a.ttf", typeof(Texture2D) },
        { "a.otf", typeof(TextAsset) },
        { "a.txt", typeof(Texture2D) },
        { "a.xml", typeof(ObjectTemplate) },
    };

    [Theory]
    [MemberData(nameof(OtherKinds))]
    public void AFileAskedForAsAnotherKindIsNone(string file, Type wanted)
    {
        // The picture gets a valid header, so its rows return null because of the requested type
        // and not because the picture is unreadable.
        folder.Write("Kinds/" + file, file.EndsWith(".png", StringComparison.Ordinal) ? ResourceFolder.PngHeader(2, 2) : [1, 2, 3]);

        Assert.Null(LoadAs(wanted, "Kinds/a"));
    }

    [Fact]
    public void OfTwoFilesOfOneName_EachKindFindsItsOwn()
    {
        // Two files share one path without extension, so the requested type has to decide between
        // them.
        folder.Write("Flags/English.png", ResourceFolder.PngHeader(4, 3));
        folder.Write("Flags/English.txt", "en");

        Assert.Equal(4, PackagedResources.Load<Texture2D>("Flags/English")?.Width);
        Assert.Equal("en", PackagedResources.Load<TextAsset>("Flags/English")?.Text);
    }

    /// <summary>
    /// Both sides must be positive; a zero or negative one makes the whole picture null.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, 0)]
    [InlineData(-1, 10)]
    public void APictureWithoutASizeIsNoPicture(int width, int height)
    {
        folder.Write("Pictures/bad.png", ResourceFolder.PngHeader(width, height));

        Assert.Null(PackagedResources.Load<Texture2D>("Pictures/bad"));
    }

    [Fact]
    public void ATruncatedOrForeignPictureIsNoPicture()
    {
        // In a PNG the height begins at byte 20, so this cut leaves the width but no height.
        folder.Write("Pictures/short.png", ResourceFolder.PngHeader(8, 8)[..20]);
        // These bytes open a JPEG. With 43 bytes the file is long enough for a PNG header, so it
        // must be rejected by its signature.
        folder.Write("Pictures/jpeg.png", [0xFF, 0xD8, 0xFF, .. new byte[40]]);

        Assert.Null(PackagedResources.Load<Texture2D>("Pictures/short"));
        Assert.Null(PackagedResources.Load<Texture2D>("Pictures/jpeg"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("Missing/file")]
    [InlineData("../outside")]
    [InlineData("Properties/")]
    public void NothingAtThePathIsNone(string? path)
    {
        // The file really exists outside the folder, so null for the climbing path means it was
        // not followed. Likewise x.txt gives the path ending in a slash a folder with something in
        // it.
        folder.WriteOutside("outside.txt", "secret");
        folder.Write("Properties/x.txt", "x");

        Assert.Null(PackagedResources.Load<TextAsset>(path));
        // Asking for object rules out no kind, so null here cannot be put down to a type mismatch.
        Assert.Null(PackagedResources.Load<object>(path));
    }

    [Fact]
    public void ARegisteredTemplateIsFoundByItsPath_AFileThereIsNotATemplate()
    {
        var template = ObjectTemplates.Register("Templates/Mobs/Goblin", () => new SceneObject("Goblin"));
        folder.Write("Templates/Mobs/Orc.txt", "not a template");

        Assert.Same(template, PackagedResources.Load<ObjectTemplate>("Templates/Mobs/Goblin"));
        Assert.Null(PackagedResources.Load<ObjectTemplate>("Templates/Mobs/Orc"));
        // The same path loads as text, which proves that the null above came from the kind and not
        // from a missing file.
        Assert.NotNull(PackagedResources.Load<TextAsset>("Templates/Mobs/Orc"));
    }

    /// <summary>
    /// The type is known only at run time, so the generic method is closed over it by reflection.
    /// GetMethod throws if the name is ambiguous, so a second public Load overload would break this
    /// helper.
    /// </summary>
    private static object? LoadAs(Type wanted, string path) =>
        typeof(PackagedResources).GetMethod(nameof(PackagedResources.Load))!.MakeGenericMethod(wanted).Invoke(null, [path]);
}
