/*
 * Loads atlas tables through AtlasTable and checks both the shipped one and small faulty ones
 * written for the test. The shipped table is measured against the real size of its picture. The
 * faulty ones go through LoadFixture, which writes a table into a temporary folder and points
 * PackagedResources there, while the constructor's receiver collects the log for the tests to
 * count. Dispose must undo both hooks, since they reach beyond this instance.
 */
using Engine;

namespace Desktop.Tests;

/// <summary>The committed interface atlas and its table, as the window loads them; and tables that cannot be read.</summary>
public sealed class ShippedAtlasTests : IDisposable
{
    private readonly string fixture = Path.Combine(Path.GetTempPath(), "td-atlas-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> logged = new();
    /// <summary>
    /// Kept in a field because Dispose must unsubscribe the same delegate that was added.
    /// </summary>
    private readonly EngineLog.Receiver receiver;

    public ShippedAtlasTests()
    {
        // The type comes first so that a test can pick out warnings by their prefix.
        receiver = (message, _, type) => logged.Add($"{type}: {message}");
        EngineLog.MessageReceived += receiver;
    }

    public void Dispose()
    {
        EngineLog.MessageReceived -= receiver;
        PackagedResources.OverrideRoot(null);
        if (Directory.Exists(fixture))
            Directory.Delete(fixture, recursive: true);
    }

    [Fact]
    public void TheMainAtlasNamesItsPictureAndEverySpriteLiesInsideIt()
    {
        var atlas = AtlasTable.Load(UiDemoScene.AtlasPath);

        Assert.NotNull(atlas);
        Assert.Equal("Main", atlas.Name);
        var picture = PackagedResources.Load<Texture2D>(atlas.TexturePath);
        Assert.NotNull(picture);
        var image = PngImage.Load(picture.Path);
        Assert.True(atlas.Count >= 30, $"Only {atlas.Count} sprites.");
        foreach (var sprite in atlas.Sprites)
        {
            // XMax and YMax are the edges just past the last pixel, so a sprite may end exactly at
            // the picture's width or height.
            Assert.True(sprite.Rect.XMax <= image.Width && sprite.Rect.YMax <= image.Height, $"'{sprite.Name}' reaches outside the {image.Width}×{image.Height} picture.");
            var border = sprite.Border;
            Assert.True(border.Left + border.Right <= sprite.Rect.Width && border.Top + border.Bottom <= sprite.Rect.Height, $"'{sprite.Name}' has a border wider than itself.");
        }
        foreach (var name in new[] { "panel", "button_normal", "button_hover", "button_pressed", "button_disabled", "star_full", "star_empty", "icon_lock" })
            Assert.NotNull(atlas.Find(name));
        Assert.Equal(new SpriteBorder(16f, 16f, 16f, 16f), atlas.Find("panel")!.Border);
    }

    /// <summary>
    /// One table is cut off in the middle, one names a picture outside its own folder, and one
    /// names no picture.
    /// </summary>
    [Theory]
    [InlineData("{ \"image\": \"Main.png\", \"sprites\": [ ", "cannot be read")]
    [InlineData("{ \"image\": \"../Main.png\", \"sprites\": [] }", "cannot be read")]
    [InlineData("{ \"sprites\": [] }", "cannot be read")]
    public void ATableThatCannotBeReadGivesNoAtlasAndOneError(string table, string expected)
    {
        var atlas = LoadFixture(table);

        Assert.Null(atlas);
        // Single also fails on a second message of whatever type, so one bad table must log
        // exactly once.
        Assert.Contains(expected, Assert.Single(logged));
    }

    [Fact]
    public void EntriesWithoutANameOrAProperRectangleAreSkippedWithAWarningEach()
    {
        // Only "good" is whole; the others lack a name, have zero width, give x as text, or list
        // two border values instead of four.
        var atlas = LoadFixture("""
            { "image": "Bad.png", "sprites": [
              { "name": "good", "x": 0, "y": 0, "width": 8, "height": 8, "border": [2, 2, 2, 2] },
              { "x": 0, "y": 0, "width": 8, "height": 8 },
              { "name": "flat", "x": 0, "y": 0, "width": 0, "height": 8 },
              { "name": "wordy", "x": "left", "y": 0, "width": 8, "height": 8 },
              { "name": "short border", "x": 0, "y": 0, "width": 8, "height": 8, "border": [2, 2] }
            ] }
            """);

        Assert.NotNull(atlas);
        Assert.Equal("good", Assert.Single(atlas.Sprites).Name);
        // The picture's path is the table's folder plus the image name without its extension.
        Assert.Equal("Fixture/Bad", atlas.TexturePath);
        Assert.Equal(4, logged.Count(line => line.StartsWith("Warning:")));
    }

    private Atlas? LoadFixture(string table)
    {
        Directory.CreateDirectory(Path.Combine(fixture, "Fixture"));
        File.WriteAllText(Path.Combine(fixture, "Fixture", "Bad.json"), table);
        // This root stays in force after the method returns, until Dispose resets it.
        PackagedResources.OverrideRoot(fixture);
        return AtlasTable.Load("Fixture/Bad");
    }
}
