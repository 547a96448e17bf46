namespace Game;

/// <summary>
/// The block that walls a cell off on its open sides (towards water or off the field): a border for
/// one side, an outer corner for two sides that meet. A cell open on more sides than one block can
/// wall gets the walls the camera sees first, those facing south.
/// </summary>
public static class BankShapes
{
    /// <summary>The kind and quarter turns of a cell open on <paramref name="sides"/>.</summary>
    public static (BlockTypes Type, int YRot) For(int sides)
    {
        if (sides == 0)
            return (BlockTypes.Plane, 0);
        // A border's wall faces north unturned; an outer corner's walls face north and west.
        foreach (var first in PreferredSides)
        {
            var second = (GridSide)(((int)first + 1) % 4);
            if (GridSides.Has(sides, first) && GridSides.Has(sides, second))
                return (BlockTypes.CornerOut, ((int)first + 1) % 4);
        }
        foreach (var side in PreferredSides)
        {
            if (GridSides.Has(sides, side))
                return (BlockTypes.Border, (int)side);
        }
        return (BlockTypes.Plane, 0);
    }

    private static readonly GridSide[] PreferredSides = [GridSide.South, GridSide.West, GridSide.East, GridSide.North];
}
