using System.Numerics;

namespace Game;

/// <summary>
/// Where a ray met the field: the block it hit (none for the bare ground) and the point in the field's
/// own space. Its cell is the one picking rule the frame and the tools share: the hit block's own cell,
/// else the cell under the point; a point on a border between two cells never decides it.
/// </summary>
public readonly record struct FieldHit(Block? Block, Vector3 Point)
{
    public int X => Block?.x ?? (int)MathF.Floor(Point.X / Config.CELL_SIZE);

    public int Z => Block?.z ?? (int)MathF.Floor(Point.Z / Config.CELL_SIZE);
}
