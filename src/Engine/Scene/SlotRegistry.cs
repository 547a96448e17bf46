namespace Engine;

/// <summary>A member of a <see cref="SlotRegistry{T}"/>: its index in the registry's list, -1 while it is out.</summary>
internal interface ISlotted
{
    int Slot { get; set; }
}

/// <summary>
/// The enabled components of one kind for the backend and the physics queries, in and out in constant
/// time: one that leaves moves the last into its slot, so pooled objects come and go at the same cost
/// however many there are. That gives up the order of enabling, which no reader relies on.
/// </summary>
internal sealed class SlotRegistry<T>
    where T : class, ISlotted
{
    private readonly List<T> items = new();

    public IReadOnlyList<T> Items => items;

    public void Enter(T item)
    {
        if (item.Slot >= 0)
            return;
        item.Slot = items.Count;
        items.Add(item);
    }

    public void Leave(T item)
    {
        if (item.Slot < 0)
            return;
        var last = items[^1];
        items[item.Slot] = last;
        last.Slot = item.Slot;
        items.RemoveAt(items.Count - 1);
        item.Slot = -1;
    }
}
