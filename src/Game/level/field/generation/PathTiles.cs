namespace Game;

/// <summary>
/// The path textures of the atlas and the quarter turns that join them up: each region's track has six,
/// named after a prefix ("path_dot", "swamp_path_dot", ...), each drawn joining the sides listed below,
/// and a turn of one quarter moves north to east.
/// </summary>
public static class PathTiles
{
    public const string DEFAULT_PREFIX = "path";

    private static readonly (string Suffix, int Sides)[] Tiles =
    [
        ("_dot", 0),
        ("_end", GridSides.Bit(GridSide.North)),
        ("_straight", GridSides.Bit(GridSide.North) | GridSides.Bit(GridSide.South)),
        ("_corner", GridSides.Bit(GridSide.North) | GridSides.Bit(GridSide.East)),
        ("_t", GridSides.Bit(GridSide.North) | GridSides.Bit(GridSide.East) | GridSides.Bit(GridSide.South)),
        ("_cross", GridSides.All),
    ];

    /// <summary>The texture and turn of a path cell that joins its neighbours on <paramref name="sides"/>.</summary>
    public static (string Texture, int Rotation) For(int sides, string prefix = DEFAULT_PREFIX)
    {
        foreach (var (suffix, drawn) in Tiles)
        {
            if (GridSides.Count(drawn) != GridSides.Count(sides))
                continue;
            for (var turn = 0; turn < 4; turn++)
            {
                if (GridSides.Turned(drawn, turn) == (sides & GridSides.All))
                    return (prefix + suffix, turn);
            }
        }
        return (prefix + Tiles[0].Suffix, 0);
    }
}
