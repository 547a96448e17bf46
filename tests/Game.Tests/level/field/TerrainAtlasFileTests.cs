/*
 * Compares the atlas picture and table kept in the source tree with what TerrainAtlasPainter gives
 * now, so a changed tile fails until both are written afresh. The picture is compared pixel by
 * pixel, and the table as TexturesAtlas reads it. The last test checks the tile list that both are
 * made from.
 */
using System.Numerics;
using Engine;
using TerrainTool;

namespace Game.Tests;

/// <summary>
/// The committed terrain atlas and its table are what the terrain tool paints: run
/// `dotnet run --project tools/TerrainTool -- src/Game/Resources` to write them afresh after changing its tiles.
/// </summary>
[Collection("Game")]
public sealed class TerrainAtlasFileTests
{
    private static string PicturePath => Path.Combine(SourceTree.Resources, "Textures", "Terrain.png");

    private static string TablePath => Path.Combine(SourceTree.Resources, "Textures", "textures.xml");

    [Fact]
    public void TheCommittedAtlasIsThePaintedOne()
    {
        var painted = TerrainAtlasPainter.Paint().ToRgbaTopDown();

        // Decoded pixels are compared rather than file bytes, so a different PNG compression of
        // the same picture still passes.
        var committed = PngDecoder.Decode(File.ReadAllBytes(PicturePath), out var width, out var height);
        Assert.Equal((TerrainAtlasPainter.AtlasSize, TerrainAtlasPainter.AtlasSize), (width, height));
        Assert.True(painted.AsSpan().SequenceEqual(committed), "the committed atlas differs from the painted one");
    }

    [Fact]
    public void TheCommittedTableNamesEveryPaintedTileAtItsPlace()
    {
        using var sandbox = new LogSandbox();
        var atlas = new TexturesAtlas { xmlData = new TextAsset("textures", File.ReadAllBytes(TablePath)) };
        atlas.ReadAtlasCoords();

        Assert.Equal(TerrainAtlasPainter.UvSize, atlas.uv_size);
        // Compared as arrays, so the entries must also come in the painter's order.
        Assert.Equal(TerrainAtlasPainter.Offsets().ToArray(), atlas.textureToUvHashtable.ToArray());
        // The default tile sits at the atlas origin, so its coordinate is the gutter alone, as a
        // share of the atlas size. Without the cast, whole-number division would give 0.
        Assert.Equal(new Vector2(TerrainAtlasPainter.Gutter / (float)TerrainAtlasPainter.AtlasSize), atlas.GetRealTextureUv(TerrainAtlas.DEFAULT_TEXTURE));
        Assert.True(atlas.TextureExists(TerrainAtlas.DEFAULT_SIDE_TEXTURE));
        // The reader's complaints about a table or an entry contain this word, so none was left
        // out.
        Assert.DoesNotContain(ZemDebug.Lines, line => line.Contains("atlas", StringComparison.Ordinal));
    }

    [Fact]
    public void EveryTileNameIsPaintedOnceAndEveryTileKeepsInsideTheAtlas()
    {
        var names = TerrainTileTable.All.Select(tile => tile.Name).ToList();

        // Distinct keeps the first of each name in order, so the two lists match only when no name
        // repeats.
        Assert.Equal(names.Distinct(), names);
        // Offset plus size is the square's far edge in Y, which may reach 1 but not pass it.
        Assert.All(TerrainAtlasPainter.Offsets(), offset => Assert.InRange(offset.Value.Y + TerrainAtlasPainter.UvSize, 0f, 1f));
        Assert.Equal(TerrainAtlas.DEFAULT_TEXTURE, names[0]);
    }
}
