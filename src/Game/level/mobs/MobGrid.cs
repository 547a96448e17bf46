using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The live mobs bucketed by square cells of the ground plane, so that an aura or a shield looks at the mobs
/// around it instead of the whole crowd. Mobs join and leave with the mob list; their cells and the ground
/// positions kept beside them are brought up to date once per step, on the first question of that step, and
/// every question reaches a little further than asked so that mobs which walked earlier in the same step are
/// still found. Callers check the exact distance.
/// </summary>
public sealed class MobGrid
{
    /// <summary>The widest aura and shield reach in the shipped data: a question looks at a few cells only.</summary>
    public const float CellSize = 2.5f;

    // Far more than a mob walks in one step, far less than a cell.
    private const float WalkMargin = 0.5f;

    private readonly LinkedList<Mob> mobs;
    private readonly Dictionary<long, Cell> cells = new();
    // The same cells in order of making, for a question that reaches everywhere.
    private readonly List<Cell> cellList = new();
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
        var position = aMob.Body.Position;
        Insert(aMob, position, CellOf(position));
    }

    /// <summary>Takes out a mob that has left the mob list; a mob not in this grid is ignored.</summary>
    public void Remove(Mob aMob)
    {
        if (aMob.grid != this)
            return;
        aMob.grid = null;
        aMob.gridCell?.Unlink(aMob);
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
        return new Neighbourhood(this, new Area(minX, minZ, maxX, maxZ, aPoint.X, aPoint.Z, reach * reach), isEverywhere);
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
            if (mob.grid != this)
                continue;
            var position = mob.Body.Position;
            var key = CellOf(position);
            if (mob.gridCell is { } cell && cell.key == key && mob.gridIndex >= 0)
            {
                cell.Place(mob.gridIndex, position);
                continue;
            }
            mob.gridCell?.Unlink(mob);
            Insert(mob, position, key);
        }
    }

    private void Insert(Mob aMob, Vector3 aPosition, long aKey)
    {
        if (!cells.TryGetValue(aKey, out var cell))
        {
            cell = new Cell(aKey);
            cells.Add(aKey, cell);
            cellList.Add(cell);
        }
        cell.Link(aMob, aPosition);
    }

    private static long CellOf(Vector3 aPosition)
    {
        var (x, z) = CellCoordinates(aPosition.X, aPosition.Z);
        return Key(x, z);
    }

    private static (int X, int Z) CellCoordinates(float x, float z) =>
        ((int)MathF.Floor(x / CellSize), (int)MathF.Floor(z / CellSize));

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    /// <summary>
    /// The mobs of one cell, each with its ground position of the last refresh beside it, so that a question
    /// passes over the mobs out of reach without touching them.
    /// </summary>
    internal sealed class Cell(long aKey)
    {
        public readonly long key = aKey;
        private Entry[] entries = new Entry[8];

        public int Count { get; private set; }

        public ref readonly Entry this[int index] => ref entries[index];

        public void Link(Mob aMob, Vector3 aPosition)
        {
            if (Count == entries.Length)
                Array.Resize(ref entries, 2 * Count);
            aMob.gridCell = this;
            aMob.gridIndex = Count;
            entries[Count++] = new Entry(aMob, aPosition.X, aPosition.Z);
        }

        public void Place(int index, Vector3 aPosition)
        {
            entries[index].x = aPosition.X;
            entries[index].z = aPosition.Z;
        }

        // The last entry fills the hole, so the cell stays packed.
        public void Unlink(Mob aMob)
        {
            var index = aMob.gridIndex;
            aMob.gridCell = null;
            aMob.gridIndex = -1;
            if ((uint)index >= (uint)Count)
                return;
            var last = --Count;
            entries[index] = entries[last];
            entries[index].mob.gridIndex = index;
            entries[last] = default;
        }
    }

    internal struct Entry(Mob aMob, float anX, float aZ)
    {
        public readonly Mob mob = aMob;
        public float x = anX;
        public float z = aZ;
    }

    /// <summary>The cells a question reaches and the circle round its point that a kept position must fall in.</summary>
    internal readonly record struct Area(int MinX, int MinZ, int MaxX, int MaxZ, float X, float Z, float SqrReach);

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

    /// <summary>Walks the mobs of the reached cells, cell by cell, passing over those whose kept position is out of reach.</summary>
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
                        if (dx * dx + dz * dz > area.SqrReach)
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
            if (isEverywhere)
            {
                if (++everywhereIndex >= grid.cellList.Count)
                    return false;
                cell = grid.cellList[everywhereIndex];
                return true;
            }
            while (true)
            {
                if (++z > area.MaxZ)
                {
                    z = area.MinZ;
                    if (++x > area.MaxX)
                        return false;
                }
                if (grid.cells.TryGetValue(Key((int)x, (int)z), out cell))
                    return true;
            }
        }
    }
}
