namespace Game;

// The cells round the crowd in a flat array, so that a question finds each by its index instead of its hash.
public sealed partial class MobGrid
{
    // The most cells the window spans: a level's ground many times over, half a megabyte of references at most.
    private const long MaxWindowCells = 1 << 16;
    // Room left round the cells when the window grows, so a crowd spreading over new ground seldom grows it again.
    private const int WindowSlack = 4;

    // Column by column; every cell whose coordinates fall inside is in it.
    private Cell?[] window = [];
    private int windowMinX;
    private int windowMinZ;
    private int windowWidth;
    private int windowDepth;

    // A cell outside the window, far from all the others, is found by its key.
    private Cell? CellAt(int x, int z)
    {
        var column = (long)x - windowMinX;
        var row = (long)z - windowMinZ;
        if ((ulong)column < (ulong)windowWidth && (ulong)row < (ulong)windowDepth)
            return window[column * windowDepth + row];
        return cells.GetValueOrDefault(Key(x, z));
    }

    // A new cell outside the window widens it to take in the old window and the new cell, when that stays small
    // enough; the cells already made that fall inside are put in their places.
    private void TakeIntoWindow(Cell aCell)
    {
        var (x, z) = CoordinatesOf(aCell.key);
        long minX = x, minZ = z, maxX = x, maxZ = z;
        if (windowWidth > 0)
        {
            minX = Math.Min(minX, windowMinX);
            minZ = Math.Min(minZ, windowMinZ);
            maxX = Math.Max(maxX, windowMinX + windowWidth - 1L);
            maxZ = Math.Max(maxZ, windowMinZ + windowDepth - 1L);
            if (minX == windowMinX && minZ == windowMinZ && maxX == windowMinX + windowWidth - 1L && maxZ == windowMinZ + windowDepth - 1L)
            {
                window[((long)x - windowMinX) * windowDepth + ((long)z - windowMinZ)] = aCell;
                return;
            }
        }
        minX = Math.Max(minX - WindowSlack, int.MinValue);
        minZ = Math.Max(minZ - WindowSlack, int.MinValue);
        maxX = Math.Min(maxX + WindowSlack, int.MaxValue);
        maxZ = Math.Min(maxZ + WindowSlack, int.MaxValue);
        var width = maxX - minX + 1L;
        var depth = maxZ - minZ + 1L;
        if (width * depth > MaxWindowCells)
            return;
        window = new Cell?[width * depth];
        windowMinX = (int)minX;
        windowMinZ = (int)minZ;
        windowWidth = (int)width;
        windowDepth = (int)depth;
        foreach (var cell in cellList)
        {
            var (cellX, cellZ) = CoordinatesOf(cell.key);
            var column = (long)cellX - windowMinX;
            var row = (long)cellZ - windowMinZ;
            if ((ulong)column < (ulong)windowWidth && (ulong)row < (ulong)windowDepth)
                window[column * windowDepth + row] = cell;
        }
    }

    private static (int X, int Z) CoordinatesOf(long aKey) => ((int)(aKey >> 32), (int)(uint)aKey);
}
