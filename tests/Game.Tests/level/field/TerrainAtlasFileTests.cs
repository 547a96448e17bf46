using System.Numerics;
using Engine;

namespace Game.Tests;

/// <summary>
/// The committed terrain atlas and its table are what the painter paints: run the tests with
/// TD_WRITE_ATLAS=1 to write them afresh after changing the painter.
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
        if (SourceTree.IsAsked(SourceTree.WriteAtlas))
        {
            // Only changed pixels are written: the same pixels in other bytes (another row filter, another zlib) would dirty the tree for nothing.
            if (!IsCommitted(painted))
                File.WriteAllBytes(PicturePath, PngFile.Encode(TerrainAtlasPainter.AtlasSize, TerrainAtlasPainter.AtlasSize, painted));
            TexturesAtlas.WriteAtlasCoords(TerrainAtlasPainter.Offsets(), TerrainAtlasPainter.UvSize, TablePath);
        }

        var committed = PngFile.Decode(File.ReadAllBytes(PicturePath), out var width, out var height);
        Assert.Equal((TerrainAtlasPainter.AtlasSize, TerrainAtlasPainter.AtlasSize), (width, height));
        Assert.True(painted.AsSpan().SequenceEqual(committed), "the committed atlas differs from the painted one");
    }

    private static bool IsCommitted(byte[] painted)
    {
        if (!File.Exists(PicturePath))
            return false;
        try
        {
            return PngFile.Decode(File.ReadAllBytes(PicturePath), out _, out _).AsSpan().SequenceEqual(painted);
        }
        catch (Exception failure) when (failure is InvalidDataException or ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            return false;
        }
    }

    [Fact]
    public void TheCommittedTableNamesEveryPaintedTileAtItsPlace()
    {
        using var sandbox = new LogSandbox();
        var atlas = new TexturesAtlas { xmlData = new TextAsset("textures", File.ReadAllBytes(TablePath)) };
        atlas.ReadAtlasCoords();

        Assert.Equal(TerrainAtlasPainter.UvSize, atlas.uv_size);
        Assert.Equal(TerrainAtlasPainter.Offsets().ToArray(), atlas.textureToUvHashtable.ToArray());
        Assert.Equal(Vector2.Zero + new Vector2(8f / 512f), atlas.GetRealTextureUv(TerrainAtlas.DEFAULT_TEXTURE));
        Assert.True(atlas.TextureExists(TerrainAtlas.DEFAULT_SIDE_TEXTURE));
        Assert.DoesNotContain(ZemDebug.Lines, line => line.Contains("atlas", StringComparison.Ordinal));
    }
}
