namespace Game;

/// <summary>
/// Hangs walls under the sides of plain blocks that stand over a lower neighbour: as deep as the
/// neighbour's top lies below (water does not count, its bed does), or down to the foot of the
/// field's edge walls where there is no neighbour. Rebuilt for a cell and its four neighbours
/// whenever a block there changes height, comes or goes.
/// </summary>
public static class FieldWalls
{
    /// <summary>Where a wall over no neighbour ends: the foot of the walls round a field at ground level.</summary>
    public const float OPEN_FOOT = -1f;

    private const float Flush = 1e-4f;

    public static void RebuildAll(Field field)
    {
        var tops = TopsOf(field);
        foreach (var block in field.Blocks)
        {
            if (block is PlaneBlock plane)
                plane.SetWalls(DropsOf(plane, tops));
        }
    }

    /// <summary>Rebuilds the walls of the cell's blocks and of its four neighbours.</summary>
    public static void RebuildAround(Field field, int x, int z)
    {
        var tops = TopsOf(field);
        foreach (var block in field.Blocks)
        {
            if (block is PlaneBlock plane && Math.Abs(plane.x - x) + Math.Abs(plane.z - z) <= 1)
                plane.SetWalls(DropsOf(plane, tops));
        }
    }

    /// <summary>The top height of the highest solid block of each cell.</summary>
    private static Dictionary<(int X, int Z), float> TopsOf(Field field)
    {
        var tops = new Dictionary<(int X, int Z), float>();
        foreach (var block in field.Blocks)
        {
            if (block is WaterBlock)
                continue;
            var top = block.transform.LocalPosition.Y;
            var cell = (block.x, block.z);
            if (!tops.TryGetValue(cell, out var known) || top > known)
                tops[cell] = top;
        }
        return tops;
    }

    private static float[] DropsOf(PlaneBlock plane, Dictionary<(int X, int Z), float> tops)
    {
        var top = plane.transform.LocalPosition.Y;
        var drops = new float[4];
        for (var side = 0; side < drops.Length; side++)
        {
            var (dx, dz) = GridSides.Offset((GridSide)side);
            var foot = tops.TryGetValue((plane.x + dx, plane.z + dz), out var neighbour) ? neighbour : OPEN_FOOT;
            var drop = top - foot;
            drops[side] = drop > Flush ? drop : 0f;
        }
        return drops;
    }
}
