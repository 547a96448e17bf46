using Engine;

namespace Game;

/// <summary>Centres the items of a grid's incomplete last line.</summary>
public static class UIGridExtension
{
    /// <summary>The shift along its line of the item at <paramref name="index"/> of <paramref name="count"/>: half a cell per free place on the incomplete last line, else 0.</summary>
    public static float GetOffset(GridLayout grid, int index, int count)
    {
        var perLine = grid.MaxPerLine;
        if (perLine <= 0 || count <= perLine)
            return 0f;
        var onLastLine = count % perLine;
        if (onLastLine == 0 || index < count - onLastLine)
            return 0f;
        var cell = grid.Arrangement == GridArrangement.Vertical ? grid.CellHeight : grid.CellWidth;
        return (perLine - onLastLine) * 0.5f * cell;
    }
}
