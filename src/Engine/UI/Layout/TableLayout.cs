using System.Numerics;

namespace Engine;

/// <summary>
/// Places its children in columns and rows sized by the widgets they hold: each column as wide as
/// its widest child, each row as high as its highest, with padding around every cell. Rows go
/// downwards from the table's origin.
/// </summary>
public sealed class TableLayout : Component
{
    private readonly List<Transform> items = new();
    private readonly List<UiRect> bounds = new();
    private readonly List<float> columnWidths = new();
    private readonly List<float> rowHeights = new();

    /// <summary>Children per row; 0 puts all of them in one row.</summary>
    public int Columns { get; set; }

    /// <summary>Space on each side of a cell, horizontally and vertically.</summary>
    public Vector2 Padding { get; set; }

    public bool SortByName { get; set; }

    public bool HideInactive { get; set; } = true;

    /// <summary>Asks for a new placement after this frame.</summary>
    public bool RepositionNow { get; set; }

    /// <summary>Places the children now.</summary>
    public void Reposition()
    {
        RepositionNow = false;
        LayoutItems.Collect(Transform, HideInactive, SortByName, items);
        var count = items.Count;
        if (count == 0)
            return;
        var columns = Columns > 0 ? Columns : count;
        MeasureCells(columns);
        var top = -Padding.Y;
        for (var row = 0; row * columns < count; row++)
        {
            var left = Padding.X;
            for (var column = 0; column < columns && row * columns + column < count; column++)
            {
                var index = row * columns + column;
                var item = items[index];
                var position = item.LocalPosition;
                item.LocalPosition = new Vector3(left + position.X - bounds[index].X, top + position.Y - bounds[index].YMax, position.Z);
                left += columnWidths[column] + 2f * Padding.X;
            }
            top -= rowHeights[row] + 2f * Padding.Y;
        }
    }

    protected override void OnFirstFrame() => Reposition();

    protected override void OnAfterFrame()
    {
        if (RepositionNow)
            Reposition();
    }

    private void MeasureCells(int columns)
    {
        bounds.Clear();
        columnWidths.Clear();
        rowHeights.Clear();
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!WidgetBounds.TryCalculate(Transform, item, out var rect))
                rect = new UiRect(item.LocalPosition.X, item.LocalPosition.Y, 0f, 0f);
            bounds.Add(rect);
            var column = i % columns;
            var row = i / columns;
            if (column == columnWidths.Count)
                columnWidths.Add(0f);
            if (row == rowHeights.Count)
                rowHeights.Add(0f);
            columnWidths[column] = Math.Max(columnWidths[column], rect.Width);
            rowHeights[row] = Math.Max(rowHeights[row], rect.Height);
        }
    }
}
