namespace AtlasTool;

/// <summary>
/// Lays sprites out in rows on an atlas of a fixed width, the tallest first, with a gap between
/// them so filtering never reads a neighbour. The height grows to the next power of two.
/// </summary>
public static class ShelfPacker
{
    public const int Gap = 2;

    public static (Dictionary<SpriteRecipe, Cell> Cells, int Height) Pack(IReadOnlyList<SpriteRecipe> sprites, int width)
    {
        var cells = new Dictionary<SpriteRecipe, Cell>();
        int x = Gap, y = Gap, rowHeight = 0;
        foreach (var sprite in sprites.OrderByDescending(sprite => sprite.Height))
        {
            if (sprite.Width + 2 * Gap > width)
                throw new InvalidOperationException($"Sprite '{sprite.Name}' is wider than the atlas.");
            if (x + sprite.Width + Gap > width)
            {
                x = Gap;
                y += rowHeight + Gap;
                rowHeight = 0;
            }
            cells.Add(sprite, new Cell(x, y, sprite.Width, sprite.Height));
            x += sprite.Width + Gap;
            rowHeight = Math.Max(rowHeight, sprite.Height);
        }
        var used = y + rowHeight + Gap;
        var height = 1;
        while (height < used)
            height *= 2;
        return (cells, height);
    }
}
