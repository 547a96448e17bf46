namespace Game;

/// <summary>Sets of cell sides as 4-bit masks (bit n for <see cref="GridSide"/> n) and the quarter turns that move them.</summary>
public static class GridSides
{
    public const int All = 15;

    public static int Bit(GridSide side) => 1 << (int)side;

    public static bool Has(int sides, GridSide side) => (sides & Bit(side)) != 0;

    /// <summary>The side's neighbour cell offset.</summary>
    public static (int X, int Z) Offset(GridSide side) => side switch
    {
        GridSide.North => (0, 1),
        GridSide.East => (1, 0),
        GridSide.South => (0, -1),
        _ => (-1, 0),
    };

    /// <summary>The side facing from one cell to a neighbour, for cells that share an edge.</summary>
    public static GridSide Towards(int dx, int dz) => (dx, dz) switch
    {
        (0, > 0) => GridSide.North,
        ( > 0, 0) => GridSide.East,
        (0, < 0) => GridSide.South,
        _ => GridSide.West,
    };

    public static GridSide Opposite(GridSide side) => (GridSide)(((int)side + 2) % 4);

    /// <summary>The set turned clockwise (seen from above) by <paramref name="quarterTurns"/>: north becomes east for one turn.</summary>
    public static int Turned(int sides, int quarterTurns)
    {
        var turns = ((quarterTurns % 4) + 4) % 4;
        return ((sides << turns) | (sides >> (4 - turns))) & All;
    }

    public static int Count(int sides) => System.Numerics.BitOperations.PopCount((uint)(sides & All));
}
