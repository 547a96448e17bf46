using System.Numerics;
using Engine;
using Game;

namespace TerrainTool;

/// <summary>
/// Paints the terrain atlas: a square grid of cells of 128 pixels, as many to a side as the smallest power
/// of two that holds every tile of <see cref="TerrainTileTable"/>, each cell a tile of 112 pixels inside a
/// gutter of 8 that continues the tile, so neither filtering nor the smaller mipmaps bleed one tile into
/// the next. Each cell is painted at twice its size and scaled down, which smooths the edges. The tiles
/// fill the rows from the bottom left in the table's order, so grass, the default texture, takes the
/// atlas's corner.
/// </summary>
public static class TerrainAtlasPainter
{
    public const int CellSize = 128;
    public const int Gutter = 8;
    public const int TileSize = CellSize - 2 * Gutter;
    private const int Supersampling = 2;

    /// <summary>Cells along a side of the atlas.</summary>
    public static int Columns
    {
        get
        {
            var columns = 1;
            while (columns * columns < TerrainTileTable.All.Length)
                columns *= 2;
            return columns;
        }
    }

    public static int AtlasSize => Columns * CellSize;

    public static float UvSize => TileSize / (float)AtlasSize;

    /// <summary>Each tile's lower-left corner in atlas coordinates, in the table's order.</summary>
    public static IEnumerable<KeyValuePair<string, Vector2>> Offsets()
    {
        var columns = Columns;
        for (var index = 0; index < TerrainTileTable.All.Length; index++)
        {
            var (column, row) = (index % columns, index / columns);
            yield return new(TerrainTileTable.All[index].Name, new Vector2(column * CellSize + Gutter, row * CellSize + Gutter) / AtlasSize);
        }
    }

    public static PixelTexture Paint()
    {
        var columns = Columns;
        var atlas = new PixelTexture(AtlasSize, AtlasSize);
        for (var index = 0; index < TerrainTileTable.All.Length; index++)
        {
            var (column, row) = (index % columns, index / columns);
            var cell = TextureScale.ScaleTexture(PaintCell(TerrainTileTable.All[index]), CellSize, CellSize);
            RepeatOuterRing(cell);
            for (var y = 0; y < CellSize; y++)
            {
                for (var x = 0; x < CellSize; x++)
                    atlas.SetPixel(column * CellSize + x, row * CellSize + y, cell.GetPixel(x, y));
            }
        }
        return atlas;
    }
    // The scaling blends the outermost pixels with the opposite edge of the cell; they take their inner neighbours instead.
    private static void RepeatOuterRing(PixelTexture cell)
    {
        var last = CellSize - 1;
        for (var i = 0; i < CellSize; i++)
        {
            cell.SetPixel(i, 0, cell.GetPixel(i, 1));
            cell.SetPixel(i, last, cell.GetPixel(i, last - 1));
        }
        for (var i = 0; i < CellSize; i++)
        {
            cell.SetPixel(0, i, cell.GetPixel(1, i));
            cell.SetPixel(last, i, cell.GetPixel(last - 1, i));
        }
    }

    private static PixelTexture PaintCell(TerrainTile tile)
    {
        const int size = CellSize * Supersampling;
        var cell = new PixelTexture(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var u = ((x + 0.5f) / Supersampling - Gutter) / TileSize;
                var v = ((y + 0.5f) / Supersampling - Gutter) / TileSize;
                cell.SetPixel(x, y, tile.Paint(u, v) with { a = 1f });
            }
        }
        return cell;
    }
}
