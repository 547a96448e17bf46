namespace Engine;

/// <summary>
/// Every visible widget of the enabled roots, back to front, as the renderer draws them. Build it
/// once per drawn frame; the list keeps its storage, so building allocates nothing once it has grown.
/// Widgets that are fully transparent or clipped away are left out.
/// </summary>
public sealed class UiDrawList
{
    private UiDrawItem[] items = new UiDrawItem[64];
    private int count;

    public int Count => count;

    public ref readonly UiDrawItem this[int index]
    {
        get
        {
            if ((uint)index >= (uint)count)
                throw new ArgumentOutOfRangeException(nameof(index), index, "No draw item at that index.");
            return ref items[index];
        }
    }

    /// <summary>Walks the interface trees as they stand now and orders what they draw.</summary>
    public void Build()
    {
        count = 0;
        UiCollector.Collect(this, null);
        items.AsSpan(0, count).Sort(UiDrawOrder.Comparison);
    }

    internal void Add(in UiDrawItem item)
    {
        if (count == items.Length)
            Array.Resize(ref items, items.Length * 2);
        items[count++] = item;
    }
}
