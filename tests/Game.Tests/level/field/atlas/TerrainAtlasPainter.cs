using System.Numerics;
using Engine;

namespace Game.Tests;

/// <summary>
/// Paints the terrain atlas: a 4 × 4 grid of cells of 128 pixels, each a tile of 112 pixels inside a
/// gutter of 8 that continues the tile, so neither filtering nor the smaller mipmaps bleed one tile
/// into the next. Each cell is painted at twice its size and scaled down, which smooths the edges.
/// The first row from the bottom starts with grass, the default texture, at the atlas's corner.
/// </summary>
internal static class TerrainAtlasPainter
{
    public const int AtlasSize = 512;
    public const int CellSize = 128;
    public const int Gutter = 8;
    public const int TileSize = CellSize - 2 * Gutter;
    private const int Supersampling = 2;

    /// <summary>The tiles by row from the bottom, left to right.</summary>
    public static readonly string[][] Rows =
    [
        ["grass", "grass2", "path_end", "path_straight"],
        ["path_corner", "path_t", "path_cross", "path_dot"],
        ["stone", "cliff", "sand", "snow"],
        ["water", "water_deep", "dirt", "rock"],
    ];

    public static float UvSize => TileSize / (float)AtlasSize;

    /// <summary>Each tile's lower-left corner in atlas coordinates, in the table's order.</summary>
    public static IEnumerable<KeyValuePair<string, Vector2>> Offsets()
    {
        for (var row = 0; row < Rows.Length; row++)
        {
            for (var column = 0; column < Rows[row].Length; column++)
                yield return new(Rows[row][column], new Vector2(column * CellSize + Gutter, row * CellSize + Gutter) / AtlasSize);
        }
    }

    public static PixelTexture Paint()
    {
        var atlas = new PixelTexture(AtlasSize, AtlasSize);
        for (var row = 0; row < Rows.Length; row++)
        {
            for (var column = 0; column < Rows[row].Length; column++)
            {
                var cell = TextureScale.ScaleTexture(PaintCell(Rows[row][column]), CellSize, CellSize);
                RepeatOuterRing(cell);
                for (var y = 0; y < CellSize; y++)
                {
                    for (var x = 0; x < CellSize; x++)
                        atlas.SetPixel(column * CellSize + x, row * CellSize + y, cell.GetPixel(x, y));
                }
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

    private static PixelTexture PaintCell(string tile)
    {
        const int size = CellSize * Supersampling;
        var cell = new PixelTexture(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var u = ((x + 0.5f) / Supersampling - Gutter) / TileSize;
                var v = ((y + 0.5f) / Supersampling - Gutter) / TileSize;
                cell.SetPixel(x, y, TerrainTiles.Paint(tile, u, v) with { a = 1f });
            }
        }
        return cell;
    }
}
