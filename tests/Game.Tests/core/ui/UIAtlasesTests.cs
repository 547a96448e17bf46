/*
 * Loads sprite atlases from JSON tables written into a headless game's resources, and checks both
 * the parsed sprites and the fallback for bad input. A table that can't be used yields an empty
 * atlas and one logged warning, not an exception or null.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class UIAtlasesTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheTableGivesEachSpriteItsRectangleFromTheTopLeft_AndItsSliceBorder()
    {
        game.WriteResource("UI/Atlases/Main.json", """
            { "image": "Main.png", "width": 256, "height": 256, "sprites": [
              { "name": "panel", "x": 68, "y": 2, "width": 48, "height": 48, "border": [16, 15, 14, 13] },
              { "name": "icon_gold", "x": 10, "y": 20, "width": 30, "height": 40 } ] }
            """);

        var atlas = UIAtlases.Load("Main");

        Assert.Equal("UI/Atlases/Main", atlas.TexturePath);
        Assert.Equal(new UiRect(68f, 2f, 48f, 48f), atlas.Find("panel")!.Rect);
        Assert.Equal(new SpriteBorder(16f, 15f, 14f, 13f), atlas.Find("panel")!.Border);
        // The icon_gold entry has no "border" field, which reads as an empty border.
        Assert.True(atlas.Find("icon_gold")!.Border.IsEmpty);
    }

    /// <summary>
    /// The three cases are no file at all, valid JSON that lacks the image and the sizes, and text
    /// that is not JSON.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"sprites\": [ { \"name\": \"panel\" } ] }")]
    [InlineData("not a table")]
    public void AMissingOrBrokenTable_GivesAnEmptyAtlasWithAWarning(string? table)
    {
        // Called in each case, so that with null the resources folder exists and only the table is
        // missing.
        game.ResourcesFolder();
        if (table != null)
            game.WriteResource("UI/Atlases/Main.json", table);

        var atlas = UIAtlases.Load("Main");

        Assert.Equal(0, atlas.Count);
        Assert.Equal(1, game.LinesContaining("interface atlas UI/Atlases/Main"));
    }
}
