/*
 * Wraps a reflected field so the graph code can name, read and set it.
 */
using System.Reflection;

namespace Game;

/// <summary>One stored field of a record class.</summary>
internal sealed class StoredField
{
    private readonly FieldInfo info;

    public StoredField(FieldInfo info)
    {
        this.info = info;
        // Called only for its exception, so an unstorable field type fails while the layout is
        // built.
        StoredShape.Of(info.FieldType);
    }

    public string Name => info.Name;

    public Type Type => info.FieldType;

    public object? GetValue(object record) => info.GetValue(record);

    public void SetValue(object record, object? value)
    {
        // Reflection would quietly store the default, such as 0, for null.
        if (value == null && Type.IsValueType)
            throw new ObjectGraphException($"null cannot stand for a value of type {Type.Name}");
        info.SetValue(record, value);
    }
}
