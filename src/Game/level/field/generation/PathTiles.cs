namespace Game;

/// <summary>
/// The path textures of the atlas and the quarter turns that join them up: each is drawn joining the
/// sides listed below, and a turn of one quarter moves north to east.
/// </summary>
public static class PathTiles
{
    private static readonly (string Texture, int Sides)[] Tiles =
    [
        ("path_dot", 0),
        ("path_end", GridSides.Bit(GridSide.North)),
        ("path_straight", GridSides.Bit(GridSide.North) | GridSides.Bit(GridSide.South)),
        ("path_corner", GridSides.Bit(GridSide.North) | GridSides.Bit(GridSide.East)),
        ("path_t", GridSides.Bit(GridSide.North) | GridSides.Bit(GridSide.East) | GridSides.Bit(GridSide.South)),
        ("path_cross", GridSides.All),
    ];

    /// <summary>The texture and turn of a path cell that joins its neighbours on <paramref name="sides"/>.</summary>
    public static (string Texture, int Rotation) For(int sides)
    {
        foreach (var (texture, drawn) in Tiles)
        {
            if (GridSides.Count(drawn) != GridSides.Count(sides))
                continue;
            for (var turn = 0; turn < 4; turn++)
            {
                if (GridSides.Turned(drawn, turn) == (sides & GridSides.All))
                    return (texture, turn);
            }
        }
        return (Tiles[0].Texture, 0);
    }
}
