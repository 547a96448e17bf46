/*
 * Checks how TexturesAtlas reads its table of named offsets, picks default names, insets the
 * coordinates and writes a table back. The tests build their atlas through Read, which sets the
 * XML and both defaults and then calls ReadAtlasCoords, since the lookups depend on what that call
 * has filled in. The inset is a static value shared by all atlases, so the test that changes it
 * puts it back.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class TexturesAtlasTests
{
    [Theory]
    [InlineData("path", "path")]
    [InlineData("lava", "grass")]
    [InlineData(null, "grass")]
    [InlineData("", "grass")]
    public void TheDefaultTextureIsTheNamedOneWhenHeldElseTheTablesFirst(string? defaultTexture, string expected)
    {
        // The table holds "path" but not "lava", so an unknown name ends at "grass" just as null
        // and the empty name do.
        var atlas = Read(FieldBed.Table, defaultTexture, "stone");

        Assert.Equal(expected, atlas.GetDefaultTexture());
    }

    [Theory]
    [InlineData("stone", "stone")]
    [InlineData("marble", "path")]
    [InlineData(null, "path")]
    public void TheSideDefaultFallsBackToTheTopDefault(string? defaultSideTexture, string expected)
    {
        var atlas = Read(FieldBed.Table, "path", defaultSideTexture);

        // "marble" is not in the table, so the answer is the top default, "path", and not the
        // table's first name.
        Assert.Equal(expected, atlas.GetSideDefaultTexture());
    }

    [Fact]
    public void AnEmptyTableGivesTheEmptyNameAtTheAtlasCorner()
    {
        var atlas = Read("<textures uv_size=\"0.25\" />", "grass", "cliff");

        Assert.Equal(string.Empty, atlas.GetDefaultTexture());
        Assert.Equal(string.Empty, atlas.GetSideDefaultTexture());
        Assert.Equal(Vector2.Zero, atlas.GetTextureUv("grass"));
    }

    [Fact]
    public void ThePixelInsetMovesEveryOffsetInAndShrinksTheTexturesTwiceOver()
    {
        var saved = TexturesAtlas.PIXEL_ERROR;
        try
        {
            TexturesAtlas.PIXEL_ERROR = 0.01f;
            var atlas = Read(FieldBed.Table, "grass", "cliff");

            // The real offset stays as the table gives it; only the other one moves, by 0.01 on
            // both axes. The size loses the inset at both edges: 0.25 - 2 × 0.01 = 0.23.
            Assert.Equal(new Vector2(0.25f, 0f), atlas.GetRealTextureUv("path"));
            Assert.Equal(new Vector2(0.26f, 0.01f), atlas.GetTextureUv("path"));
            Assert.Equal(0.23f, atlas.TextureSize, 5);
        }
        finally
        {
            TexturesAtlas.PIXEL_ERROR = saved;
        }
    }

    [Fact]
    public void ARepeatedNameReplacesTheEarlierOffsetAndReadingAgainKeepsWhatWasRead()
    {
        var atlas = Read("""<textures uv_size="0.5"><texture name="a" uv_x="0" uv_y="0" /><texture name="a" uv_x="0.5" uv_y="0.5" /></textures>""", null, null);
        // The second table has no "a", so finding "a" afterwards shows that a further reading adds
        // to the names already held.
        atlas.xmlData = Text("""<textures uv_size="0.5"><texture name="b" uv_x="0.5" uv_y="0" /></textures>""");
        atlas.ReadAtlasCoords();

        Assert.Equal(new Vector2(0.5f, 0.5f), atlas.GetRealTextureUv("a"));
        Assert.Equal(["a", "b"], atlas.textureToUvHashtable.Keys);
    }

    [Fact]
    public void AWrittenTableReadsBackTheSame()
    {
        var folder = Directory.CreateTempSubdirectory("atlas-").FullName;
        try
        {
            var path = Path.Combine(folder, "textures.xml");
            // These are whole 64ths (1/64, 17/64, 33/64), which a float holds exactly, so the
            // comparisons below need no tolerance.
            KeyValuePair<string, Vector2>[] offsets = [new("grass", new Vector2(0.015625f, 0.015625f)), new("path", new Vector2(0.265625f, 0.515625f))];

            TexturesAtlas.WriteAtlasCoords(offsets, 0.21875f, path);
            var atlas = Read(File.ReadAllText(path), null, null);

            Assert.Equal(0.21875f, atlas.uv_size);
            Assert.Equal(offsets, atlas.textureToUvHashtable.ToArray());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static TexturesAtlas Read(string table, string? defaultTexture, string? defaultSideTexture)
    {
        var atlas = new TexturesAtlas { xmlData = Text(table), defaultTexture = defaultTexture, defaultSideTexture = defaultSideTexture };
        atlas.ReadAtlasCoords();
        return atlas;
    }

    private static TextAsset Text(string text) => new("table", System.Text.Encoding.UTF8.GetBytes(text));
}
