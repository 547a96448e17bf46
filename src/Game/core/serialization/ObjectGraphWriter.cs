using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Game;

/// <summary>
/// Writes one object graph as JSON. Every record is written as {"$type", "$id", fields...} the first time
/// it is met and as {"$ref": id} after that. A value whose type differs from its field's declared type
/// carries "$type" with the value in "$value" (or "$values" for a collection).
/// </summary>
internal sealed class ObjectGraphWriter(Utf8JsonWriter json, VersionDeserializationBinder binder)
{
    public const string TypeProperty = "$type";
    public const string IdProperty = "$id";
    public const string ReferenceProperty = "$ref";
    public const string ValueProperty = "$value";
    public const string ValuesProperty = "$values";

    // Hands finished text on to the stream now and then, so a large graph is never held whole in memory.
    private const int FlushThreshold = 16 * 1024;

    private readonly Dictionary<object, int> idsByRecord = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<object> writtenCollections = new(ReferenceEqualityComparer.Instance);

    public void WriteValue(Type declared, object? value)
    {
        if (value == null)
        {
            json.WriteNullValue();
            return;
        }
        var runtime = value.GetType();
        var shape = StoredShape.Of(runtime);
        if (shape.Kind == StoredKind.Record)
        {
            WriteRecord(value);
        }
        else if (runtime == declared)
        {
            WriteBare(shape, value);
        }
        else
        {
            json.WriteStartObject();
            json.WriteString(TypeProperty, binder.NameOf(runtime));
            json.WritePropertyName(shape.IsCollection ? ValuesProperty : ValueProperty);
            WriteBare(shape, value);
            json.WriteEndObject();
        }
    }

    private void WriteRecord(object record)
    {
        if (idsByRecord.TryGetValue(record, out var known))
        {
            json.WriteStartObject();
            json.WriteNumber(ReferenceProperty, known);
            json.WriteEndObject();
            return;
        }

        var layout = StoredRecordLayout.Of(record.GetType());
        var id = idsByRecord.Count + 1;
        idsByRecord.Add(record, id);
        json.WriteStartObject();
        json.WriteString(TypeProperty, binder.NameOf(layout.Type));
        json.WriteNumber(IdProperty, id);
        foreach (var field in layout.Fields)
        {
            json.WritePropertyName(field.Name);
            try
            {
                WriteValue(field.Type, field.GetValue(record));
            }
            catch (ObjectGraphException exception)
            {
                throw exception.At(layout.Type.Name + "." + field.Name);
            }
        }
        json.WriteEndObject();
        if (json.BytesPending > FlushThreshold)
            json.Flush();
    }

    private void WriteBare(StoredShape shape, object value)
    {
        switch (shape.Kind)
        {
            case StoredKind.Primitive:
                shape.Codec!.Write(json, value);
                break;
            case StoredKind.Enum:
                json.WriteStringValue(EnumNames.NameOf(value));
                break;
            case StoredKind.Array or StoredKind.List:
                WriteItems(shape, (IList)value);
                break;
            case StoredKind.Dictionary:
                WriteEntries(shape, (IDictionary)value);
                break;
            default:
                throw new ObjectGraphException($"a value of type {shape.Type.Name} cannot be stored");
        }
    }

    private void WriteItems(StoredShape shape, IList items)
    {
        EnsureWrittenOnce(items);
        json.WriteStartArray();
        for (var index = 0; index < items.Count; index++)
        {
            try
            {
                WriteValue(shape.ItemType!, items[index]);
            }
            catch (ObjectGraphException exception)
            {
                throw exception.At("[" + index.ToString(CultureInfo.InvariantCulture) + "]");
            }
        }
        json.WriteEndArray();
    }

    private void WriteEntries(StoredShape shape, IDictionary entries)
    {
        EnsureWrittenOnce(entries);
        json.WriteStartObject();
        var enumerator = entries.GetEnumerator();
        while (enumerator.MoveNext())
        {
            var key = shape.KeyText(enumerator.Key);
            json.WritePropertyName(key);
            try
            {
                WriteValue(shape.ItemType!, enumerator.Value);
            }
            catch (ObjectGraphException exception)
            {
                throw exception.At("[" + key + "]");
            }
        }
        json.WriteEndObject();
    }

    // Collections carry no identity in the file; one held in two places would come back as two copies.
    // An empty one loses nothing that way, and "[]" or Array.Empty hands out one shared instance anyway.
    private void EnsureWrittenOnce(ICollection collection)
    {
        if (collection.Count > 0 && !writtenCollections.Add(collection))
            throw new ObjectGraphException("one collection is held in two places; only records may be shared");
    }
}
