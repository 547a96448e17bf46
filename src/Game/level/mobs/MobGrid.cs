using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The live mobs bucketed by square cells of the ground plane, so that an aura or a shield looks at the mobs
/// around it instead of the whole crowd. Mobs join and leave with the mob list; their cells are brought up to
/// date once per step, on the first question of that step, and every question reaches a little further than
/// asked so that mobs which walked earlier in the same step are still found. Callers check the exact distance.
/// </summary>
public sealed class MobGrid
{
    /// <summary>The widest aura and shield reach in the shipped data: a question looks at a few cells only.</summary>
    public const float CellSize = 2.5f;

    // Far more than a mob walks in one step, far less than a cell.
    private const float WalkMargin = 0.5f;

    private readonly LinkedList<Mob> mobs;
    private readonly Dictionary<long, List<Mob>> cells = new();
    // The same cells in order of making, for a question that reaches everywhere.
    private readonly List<List<Mob>> cellList = new();
    private long nextOrder;
    private int refreshedFrame = -1;
    private float refreshedTime = float.NaN;

    public MobGrid(LinkedList<Mob> aMobList) => mobs = aMobList;

    /// <summary>Enters a mob that has just joined the mob list; it is the last in the list's order.</summary>
    public void Add(Mob aMob)
    {
        aMob.grid?.Remove(aMob);
        aMob.grid = this;
        aMob.gridOrder = ++nextOrder;
        Insert(aMob, CellOf(aMob.transform.Position));
    }

    /// <summary>Takes out a mob that has left the mob list; a mob not in this grid is ignored.</summary>
    public void Remove(Mob aMob)
    {
        if (aMob.grid != this)
            return;
        aMob.grid = null;
        Unlink(aMob);
    }

    /// <summary>
    /// The mobs that may stand within the radius of the point in the ground plane, in no particular order. It walks
    /// the cells in place, so nothing is copied or allocated; the grid must not change while it is walked.
    /// </summary>
    public Neighbourhood Around(Vector3 aPoint, float aRadius)
    {
        RefreshOncePerStep();
        var reach = aRadius + WalkMargin;
        var (minX, minZ) = CellCoordinates(aPoint.X - reach, aPoint.Z - reach);
        var (maxX, maxZ) = CellCoordinates(aPoint.X + reach, aPoint.Z + reach);
        // A reach wider than the crowd's ground looks at every cell there is.
        var isEverywhere = ((double)maxX - minX + 1d) * ((double)maxZ - minZ + 1d) > cells.Count;
        return new Neighbourhood(this, minX, minZ, maxX, maxZ, isEverywhere);
    }

    // Mobs placed by hand between steps (spawned, teleported, moved by a test) land in their cell here.
    private void RefreshOncePerStep()
    {
        if (refreshedFrame == Time.frameCount && refreshedTime == Time.time)
            return;
        refreshedFrame = Time.frameCount;
        refreshedTime = Time.time;
        foreach (var mob in mobs)
        {
            var cell = CellOf(mob.transform.Position);
            if (mob.grid != this || (cell == mob.gridCell && mob.gridIndex >= 0))
                continue;
            Unlink(mob);
            Insert(mob, cell);
        }
    }

    private void Unlink(Mob aMob)
    {
        if (aMob.gridIndex < 0 || !cells.TryGetValue(aMob.gridCell, out var cell))
            return;
        var last = cell.Count - 1;
        var moved = cell[last];
        cell[aMob.gridIndex] = moved;
        moved.gridIndex = aMob.gridIndex;
        cell.RemoveAt(last);
        aMob.gridIndex = -1;
    }

    private void Insert(Mob aMob, long aCell)
    {
        if (!cells.TryGetValue(aCell, out var cell))
        {
            cell = new List<Mob>();
            cells.Add(aCell, cell);
            cellList.Add(cell);
        }
        aMob.gridCell = aCell;
        aMob.gridIndex = cell.Count;
        cell.Add(aMob);
    }

    private static long CellOf(Vector3 aPosition)
    {
        var (x, z) = CellCoordinates(aPosition.X, aPosition.Z);
        return Key(x, z);
    }

    private static (int X, int Z) CellCoordinates(float x, float z) =>
        ((int)MathF.Floor(x / CellSize), (int)MathF.Floor(z / CellSize));

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    /// <summary>The cells a question reaches; walked with foreach.</summary>
    public readonly struct Neighbourhood(MobGrid aGrid, int aMinX, int aMinZ, int aMaxX, int aMaxZ, bool isEverywhere)
    {
        public Enumerator GetEnumerator() => new(aGrid, aMinX, aMinZ, aMaxX, aMaxZ, isEverywhere);
    }

    /// <summary>Walks the mobs of the reached cells, cell by cell.</summary>
    public struct Enumerator
    {
        private readonly MobGrid grid;
        // Counted in longs: a cell at the edge of the int range must not wrap the walk around.
        private readonly long minZ;
        private readonly long maxX;
        private readonly long maxZ;
        private readonly bool isEverywhere;
        private long x;
        private long z;
        private int everywhereIndex;
        private List<Mob>? cell;
        private int index;

        internal Enumerator(MobGrid aGrid, int aMinX, int aMinZ, int aMaxX, int aMaxZ, bool anIsEverywhere)
        {
            grid = aGrid;
            minZ = aMinZ;
            maxX = aMaxX;
            maxZ = aMaxZ;
            isEverywhere = anIsEverywhere;
            x = aMinX;
            z = aMinZ - 1;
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
                if (cell != null && ++index < cell.Count)
                {
                    Current = cell[index];
                    return true;
                }
                if (!NextCell())
                    return false;
            }
        }

        private bool NextCell()
        {
            index = -1;
            cell = null;
            if (isEverywhere)
            {
                if (++everywhereIndex >= grid.cellList.Count)
                    return false;
                cell = grid.cellList[everywhereIndex];
                return true;
            }
            while (true)
            {
                if (++z > maxZ)
                {
                    z = minZ;
                    if (++x > maxX)
                        return false;
                }
                if (grid.cells.TryGetValue(Key((int)x, (int)z), out cell))
                    return true;
            }
        }
    }
}
