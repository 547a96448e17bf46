namespace Engine;

/// <summary>
/// A list kept inside its owner as a field, so its count is read with the owner and only the items live apart: a
/// crowd's animations are walked every frame, and a list object of their own was one more load from memory each.
/// A mutable struct: keep it in a field that is not read-only and never copy it.
/// </summary>
internal struct ValueList<T>
{
    private T[] items;
    private int count;

    public readonly int Count => count;

    public readonly T this[int index] => (uint)index < (uint)count ? items[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public readonly ReadOnlySpan<T> AsSpan() => items.AsSpan(0, count);

    public void Add(T item)
    {
        items ??= new T[4];
        if (count == items.Length)
            Array.Resize(ref items, count * 2);
        items[count++] = item;
    }

    public void RemoveAt(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)count, nameof(index));
        count--;
        Array.Copy(items, index + 1, items, index, count - index);
        items[count] = default!;
    }

    public void Clear()
    {
        if (count > 0)
            Array.Clear(items, 0, count);
        count = 0;
    }
}
