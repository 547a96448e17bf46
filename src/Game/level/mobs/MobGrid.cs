using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The live mobs bucketed by square cells of the ground plane, so that an aura or a shield looks at the mobs
/// around it instead of the whole crowd. Mobs join and leave with the mob list; their cells and the ground
/// positions kept beside them are brought up to date once per step, on the first question of that step, and
/// every question reaches a little further than asked so that mobs which walked earlier in the same step are
/// still found. Callers check the exact distance. Beside each position the grid keeps the strength of the armour and
/// speed auras the mob holds, written through on every change, so that an aura passes over the many mobs that already
/// hold one as strong without loading them.
/// </summary>
public sealed partial class MobGrid
{
    /// <summary>The widest aura and shield reach in the shipped data: a question looks at a few cells only.</summary>
    public const float CellSize = 2.5f;

    // Far more than a mob walks in one step, far less than a cell.
    private const float WalkMargin = 0.5f;

    // Every cell by its key; the window finds those round the crowd without hashing.
    private readonly Dictionary<long, Cell> cells = new();
    // The same cells in order of making, for a question that reaches everywhere.
    private readonly List<Cell> cellList = new();
    private long nextOrder;
    private int refreshedFrame = -1;
    private float refreshedTime = float.NaN;

    /// <summary>Enters a mob that has just joined the mob list; it is the last in the list's order.</summary>
    public void Add(Mob aMob)
    {
        aMob.grid?.Remove(aMob);
        aMob.grid = this;
        aMob.gridOrder = ++nextOrder;
        Join(aMob);
        var position = aMob.Body.Position;
        Insert(aMob, position, CellOf(position));
    }

    /// <summary>Takes out a mob that has left the mob list; a mob not in this grid is ignored.</summary>
    public void Remove(Mob aMob)
    {
        if (aMob.grid != this)
            return;
        aMob.grid = null;
        Leave(aMob);
        aMob.gridCell?.Unlink(aMob);
    }

    /// <summary>
    /// The mobs that may stand within the radius of the point in the ground plane, in no particular order. It walks
    /// the cells in place, so nothing is copied or allocated; the grid must not change while it is walked.
    /// </summary>
    public Neighbourhood Around(Vector3 aPoint, float aRadius) =>
        // No strength is at least NaN, so a plain question passes over no mob for its auras.
        Question(aPoint, aRadius, BuffTypes.ArmorAura, float.NaN);

    /// <summary>
    /// The mobs that may stand within the radius and hold no aura of the kind (armour or speed) at least as strong
    /// as the value; otherwise as <see cref="Around"/>.
    /// </summary>
    public Neighbourhood WeakerInAura(Vector3 aPoint, float aRadius, BuffTypes anAuraKind, float aValue) =>
        Question(aPoint, aRadius, anAuraKind, aValue);

    /// <summary>The slot of an aura kind among the strengths kept beside a mob's position; -1 for any other kind.</summary>
    internal static int AuraSlot(BuffTypes aKind) => aKind switch
    {
        BuffTypes.ArmorAura => 0,
        BuffTypes.SpeedAura => 1,
        _ => -1,
    };

    private Neighbourhood Question(Vector3 aPoint, float aRadius, BuffTypes anAuraKind, float aStrength)
    {
        RefreshOncePerStep();
        var reach = aRadius + WalkMargin;
        var (minX, minZ) = CellCoordinates(aPoint.X - reach, aPoint.Z - reach);
        var (maxX, maxZ) = CellCoordinates(aPoint.X + reach, aPoint.Z + reach);
        // A reach wider than the crowd's ground looks at every cell there is.
        var isEverywhere = ((double)maxX - minX + 1d) * ((double)maxZ - minZ + 1d) > cells.Count;
        var area = new Area(minX, minZ, maxX, maxZ, aPoint.X, aPoint.Z, reach * reach, AuraSlot(anAuraKind), aStrength);
        return new Neighbourhood(this, area, isEverywhere);
    }

    // Mobs placed by hand between steps (spawned, teleported, moved by a test) land in their cell here.
    private void RefreshOncePerStep()
    {
        if (refreshedFrame == Time.frameCount && refreshedTime == Time.time)
            return;
        refreshedFrame = Time.frameCount;
        refreshedTime = Time.time;
        RefreshMembers();
        foreach (var cell in cellList)
            cell.CountWeakest();
    }

    private void Refresh(Mob aMob)
    {
        var position = aMob.Body.Position;
        var key = CellOf(position);
        if (aMob.gridCell is { } cell && cell.key == key && aMob.gridIndex >= 0)
        {
            cell.Place(aMob.gridIndex, position);
            return;
        }
        aMob.gridCell?.Unlink(aMob);
        Insert(aMob, position, key);
    }

    private void Insert(Mob aMob, Vector3 aPosition, long aKey)
    {
        var (x, z) = CoordinatesOf(aKey);
        var cell = CellAt(x, z);
        if (cell == null)
        {
            cell = new Cell(aKey);
            cells.Add(aKey, cell);
            cellList.Add(cell);
            TakeIntoWindow(cell);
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
}
