namespace Game;

// Walking the cells a question reaches.
public sealed partial class MobGrid
{
    /// <summary>
    /// The cells a question reaches, the circle round its point that a kept position must fall in, and the aura
    /// strength at which a mob is passed over.
    /// </summary>
    internal readonly record struct Area(int MinX, int MinZ, int MaxX, int MaxZ, float X, float Z, float SqrReach, int AuraSlot, float Strength);

    /// <summary>The cells a question reaches; walked with foreach.</summary>
    public readonly struct Neighbourhood
    {
        private readonly MobGrid grid;
        private readonly Area area;
        private readonly bool isEverywhere;

        internal Neighbourhood(MobGrid aGrid, Area anArea, bool anIsEverywhere)
        {
            grid = aGrid;
            area = anArea;
            isEverywhere = anIsEverywhere;
        }

        public Enumerator GetEnumerator() => new(grid, area, isEverywhere);
    }

    /// <summary>Walks the mobs of the reached cells, cell by cell, passing over those out of reach or as strong by what is kept beside them.</summary>
    public struct Enumerator
    {
        private readonly MobGrid grid;
        private readonly Area area;
        private readonly bool isEverywhere;
        // Counted in longs: a cell at the edge of the int range must not wrap the walk around.
        private long x;
        private long z;
        private int everywhereIndex;
        private Cell? cell;
        private int index;

        internal Enumerator(MobGrid aGrid, Area anArea, bool anIsEverywhere)
        {
            grid = aGrid;
            area = anArea;
            isEverywhere = anIsEverywhere;
            x = anArea.MinX;
            z = anArea.MinZ - 1L;
            everywhereIndex = -1;
            cell = null;
            index = -1;
            Current = null!;
        }

        public Mob Current { get; private set; }

        public bool MoveNext()
        {
            while (true)
            {
                if (cell != null)
                {
                    while (++index < cell.Count)
                    {
                        ref readonly var entry = ref cell[index];
                        var dx = entry.x - area.X;
                        var dz = entry.z - area.Z;
                        if (dx * dx + dz * dz > area.SqrReach || entry.auras[area.AuraSlot] >= area.Strength)
                            continue;
                        Current = entry.mob;
                        return true;
                    }
                }
                if (!NextCell())
                    return false;
            }
        }

        private bool NextCell()
        {
            index = -1;
            cell = null;
            // A cell whose mobs all hold an aura as strong is passed by whole.
            if (isEverywhere)
            {
                while (++everywhereIndex < grid.cellList.Count)
                {
                    cell = grid.cellList[everywhereIndex];
                    if (!cell.AllAtLeast(area.AuraSlot, area.Strength))
                        return true;
                }
                cell = null;
                return false;
            }
            while (true)
            {
                if (++z > area.MaxZ)
                {
                    z = area.MinZ;
                    if (++x > area.MaxX)
                        return false;
                }
                cell = grid.CellAt((int)x, (int)z);
                if (cell != null && !cell.AllAtLeast(area.AuraSlot, area.Strength))
                    return true;
            }
        }
    }
}
