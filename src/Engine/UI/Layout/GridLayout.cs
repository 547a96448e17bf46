using System.Numerics;

namespace Engine;

/// <summary>
/// Places its children in cells of a fixed size, line after line. With
/// <see cref="CenterIncompleteLines"/> each item is shifted along its line by what
/// <see cref="LineOffset"/> answers for it: added to x in rows, taken from y in columns.
/// </summary>
public sealed class GridLayout : Component
{
    private readonly List<Transform> items = new();

    public GridArrangement Arrangement { get; set; } = GridArrangement.Horizontal;

    /// <summary>Items per line; 0 puts all of them on one line.</summary>
    public int MaxPerLine { get; set; }

    public float CellWidth { get; set; } = 200f;

    public float CellHeight { get; set; } = 200f;

    /// <summary>Places the children in the order of their names instead of their order as children.</summary>
    public bool SortByName { get; set; }

    /// <summary>Inactive children take no cell.</summary>
    public bool HideInactive { get; set; } = true;

    public bool CenterIncompleteLines { get; set; }

    /// <summary>The shift of each item while <see cref="CenterIncompleteLines"/> is on.</summary>
    public GridLineOffset? LineOffset { get; set; }

    /// <summary>Asks for a new placement after this frame.</summary>
    public bool RepositionNow { get; set; }

    /// <summary>The children in the order of the last placement.</summary>
    public IReadOnlyList<Transform> Items => items;

    /// <summary>Places the children now.</summary>
    public void Reposition()
    {
        RepositionNow = false;
        LayoutItems.Collect(Transform, HideInactive, SortByName, items);
        var count = items.Count;
        var perLine = MaxPerLine > 0 ? MaxPerLine : Math.Max(1, count);
        for (var i = 0; i < count; i++)
        {
            var along = i % perLine;
            var line = i / perLine;
            var shift = CenterIncompleteLines && LineOffset != null ? LineOffset(this, i, count) : 0f;
            var position = items[i].LocalPosition;
            items[i].LocalPosition = Arrangement == GridArrangement.Horizontal
                ? new Vector3(along * CellWidth + shift, -line * CellHeight, position.Z)
                : new Vector3(line * CellWidth, -along * CellHeight - shift, position.Z);
        }
    }

    protected override void OnFirstFrame() => Reposition();

    protected override void OnAfterFrame()
    {
        if (RepositionNow)
            Reposition();
    }
}
