using System.Numerics;

namespace Game;

/// <summary>Where a ray met the field: the block it hit (none for the bare ground), the point in the field's own space, and that point's cell.</summary>
public readonly record struct FieldHit(Block? Block, Vector3 Point)
{
    public int X => (int)MathF.Floor(Point.X / Config.CELL_SIZE);

    public int Z => (int)MathF.Floor(Point.Z / Config.CELL_SIZE);
}
