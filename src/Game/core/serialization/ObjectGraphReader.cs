/*
 * Rebuilds live objects from parsed JSON by recursive descent. ReadValue picks a path for each
 * place: a slot that may hold a reference goes to ReadTyped, which follows "$ref", binds "$type"
 * or builds a record, and other values go straight to ReadBare. Records, lists and dictionaries
 * call ReadValue again for their contents, and each level prefixes its field, index or key to an
 * ObjectGraphException passing through. The id table is shared by the whole walk and fills as it
 * goes, so an instance serves one graph, read in document order.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Game;

/// <summary>
/// Reads one object graph from JSON written by <see cref="ObjectGraphWriter"/> or by hand. Fields a record
/// leaves out keep the values its constructor gave; fields the record does not have are ignored; a record
/// in a field of its own concrete type may leave out "$type".
/// </summary>
internal sealed class ObjectGraphReader(VersionDeserializationBinder binder)
{
    /// <summary>
    /// ReadRecord fills this and Resolve looks records up in it; ids need only be distinct ints, in
    /// any order.
    /// </summary>
    private readonly Dictionary<int, object> recordsById = [];

    /// <summary>The root of a file whose reader asks for <paramref name="expected"/>; a root naming any other type is refused before it is built.</summary>
    public object? ReadRoot(Type expected, JsonElement element) =>
        element.ValueKind == JsonValueKind.Null ? null : ReadTyped(StoredShape.Of(expected), element);

    public object? ReadValue(Type declared, JsonElement element)
    {
        // Null is settled before the shape is looked up, so the methods below always build
        // something or throw.
        if (element.ValueKind == JsonValueKind.Null)
        {
            if (declared.IsValueType)
                throw new ObjectGraphException($"null cannot stand for a value of type {declared.Name}");
            return null;
        }
        var shape = StoredShape.Of(declared);
        return shape.IsReferenceSlot ? ReadTyped(shape, element) : ReadBare(shape, element);
    }

    /// <summary>
    /// The checks run in order: "$ref", then a missing "$type", then the named type. An object
    /// holding "$ref" is only a reference, and its other properties are not looked at.
    /// </summary>
    private object ReadTyped(StoredShape declared, JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object)
            throw new ObjectGraphException($"expected an object for a {declared.Type.Name}, found {JsonText.Describe(element)}");
        if (element.TryGetProperty(ObjectGraphWriter.ReferenceProperty, out var reference))
            return Resolve(declared.Type, reference);

        if (!element.TryGetProperty(ObjectGraphWriter.TypeProperty, out var typeName))
        {
            // Without "$type" the declared type is all there is to go on, so it must itself be a
            // record the binder allows. A slot declared as object always needs the name.
            if (declared.Kind == StoredKind.Record && binder.IsAllowed(declared.Type))
                return ReadRecord(declared.Type, element);
            throw new ObjectGraphException($"an object in a place of type {declared.Type.Name} must name its type in \"$type\"");
        }

        var type = Bind(typeName);
        // Tested before anything is built, so a misplaced type never has its constructor run. A
        // subclass passes for its base class.
        if (!declared.Type.IsAssignableFrom(type))
            throw new ObjectGraphException($"a {type.Name} cannot stand for a {declared.Type.Name}");
        var shape = StoredShape.Of(type);
        if (shape.Kind == StoredKind.Record)
            return ReadRecord(type, element);
        // Values other than records have no fields to sit beside "$type", so they are wrapped: an
        // int in an object slot has its number under "$value", a list its array under "$values".
        var property = shape.IsCollection ? ObjectGraphWriter.ValuesProperty : ObjectGraphWriter.ValueProperty;
        if (shape.Kind == StoredKind.General || !element.TryGetProperty(property, out var value))
            throw new ObjectGraphException($"an object of type {JsonText.Describe(typeName)} must hold its value in \"{property}\"");
        return ReadBare(shape, value);
    }

    private Type Bind(JsonElement typeName)
    {
        if (typeName.ValueKind != JsonValueKind.String)
            throw new ObjectGraphException($"\"$type\" must be a text, found {JsonText.Describe(typeName)}");
        var recorded = typeName.GetString()!;
        var name = StoredTypeNames.SplitModule(recorded, out var module);
        // A name without a module part is looked up in the game's own module. A null answer from
        // the binder ends the whole read.
        var type = binder.BindToType(module ?? VersionDeserializationBinder.GameModuleName, name);
        if (type != null)
            return type;
        var message = $"The stored type \"{recorded}\" is not one of the game's stored record types; the file is refused";
        ZemDebug.LogError(message);
        throw new ObjectGraphException(message);
    }

    private object Resolve(Type declared, JsonElement reference)
    {
        // Only records already met are known, so a "$ref" of 2 placed ahead of the record with
        // "$id" 2 is refused.
        if (!TryGetWholeNumber(reference, out var id) || !recordsById.TryGetValue(id, out var record))
            throw new ObjectGraphException($"\"$ref\": {JsonText.Describe(reference)} names no record written before it");
        // Setting a field to a record of the wrong type would throw an ArgumentException, which
        // gets no place in its message; this check reports it as a graph error.
        if (!declared.IsInstanceOfType(record))
            throw new ObjectGraphException($"\"$ref\" {id} is a {record.GetType().Name}, which cannot stand for a {declared.Name}");
        return record;
    }

    private object ReadRecord(Type type, JsonElement element)
    {
        var layout = StoredRecordLayout.Of(type);
        var record = layout.Create();
        // Registered before the fields are read, so a field may refer back to its own record.
        if (element.TryGetProperty(ObjectGraphWriter.IdProperty, out var idElement))
        {
            // TryAdd refuses an id already taken, which would make later references ambiguous. A
            // record with no "$id" at all is accepted, but nothing can refer to it.
            if (!TryGetWholeNumber(idElement, out var id) || !recordsById.TryAdd(id, record))
                throw new ObjectGraphException($"\"$id\" {JsonText.Describe(idElement)} of a {type.Name} is not a new whole number");
        }

        // Fields are set in the file's order, not the layout's, and a name given twice leaves the
        // last value. "$type" and "$id" pass through here too and match no field.
        foreach (var property in element.EnumerateObject())
        {
            var field = layout.Find(property.Name);
            if (field == null)
                continue;
            try
            {
                field.SetValue(record, ReadValue(field.Type, property.Value));
            }
            catch (ObjectGraphException exception)
            {
                // Places add up from the inside out: a bad third item in field items of a record
                // Level becomes "[2]: ..." in ReadItems and "Level.items[2]: ..." here.
                throw exception.At(type.Name + "." + field.Name);
            }
        }
        return record;
    }

    /// <summary>
    /// Takes the value alone, its type already settled by the declaration or by "$type".
    /// </summary>
    private object ReadBare(StoredShape shape, JsonElement element)
    {
        switch (shape.Kind)
        {
            case StoredKind.Primitive:
                return shape.Codec!.Read(element);
            case StoredKind.Enum:
                if (element.ValueKind != JsonValueKind.String)
                    throw new ObjectGraphException($"expected a member name of {shape.Type.Name}, found {JsonText.Describe(element)}");
                return EnumNames.Parse(shape.Type, element.GetString()!);
            case StoredKind.Array:
                // An array's items are gathered in a List first, then copied into an array of
                // exactly that length.
                var items = ReadItems(shape, element);
                var array = Array.CreateInstance(shape.ItemType!, items.Count);
                items.CopyTo(array, 0);
                return array;
            case StoredKind.List:
                return ReadItems(shape, element);
            case StoredKind.Dictionary:
                return ReadEntries(shape, element);
            default:
                throw new ObjectGraphException($"a value of type {shape.Type.Name} must name its type in \"$type\"");
        }
    }

    private IList ReadItems(StoredShape shape, JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Array)
            throw new ObjectGraphException($"expected an array, found {JsonText.Describe(element)}");
        var itemType = shape.ItemType!;
        // The list is made as List<T> of the real item type, because ReadBare also returns it
        // directly as the value of a List field.
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(itemType), element.GetArrayLength())!;
        var index = 0;
        foreach (var item in element.EnumerateArray())
        {
            try
            {
                var value = ReadValue(itemType, item);
                list.Add(value);
            }
            catch (ObjectGraphException exception)
            {
                throw exception.At("[" + index.ToString(CultureInfo.InvariantCulture) + "]");
            }
            // Advanced only after an item succeeds, so the catch above reports the index of the
            // item that failed.
            index++;
        }
        return list;
    }

    private IDictionary ReadEntries(StoredShape shape, JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object)
            throw new ObjectGraphException($"expected an object of keyed entries, found {JsonText.Describe(element)}");
        var entries = (IDictionary)Activator.CreateInstance(shape.Type)!;
        foreach (var property in element.EnumerateObject())
        {
            try
            {
                var key = shape.ParseKey(property.Name);
                // JsonDocument keeps repeated names, so they are caught here, before the second
                // value is read. Parsed keys are compared, so "1" and "01" clash as int keys.
                if (entries.Contains(key))
                    throw new ObjectGraphException("the key is given twice");
                entries.Add(key, ReadValue(shape.ItemType!, property.Value));
            }
            catch (ObjectGraphException exception)
            {
                throw exception.At("[" + property.Name + "]");
            }
        }
        return entries;
    }

    // TryGetInt32 throws for anything but a number, and "$id" and "$ref" are whatever the file says.
    private static bool TryGetWholeNumber(JsonElement element, out int number)
    {
        // Assigned first because a non-number skips TryGetInt32. Fractions such as 2.5 and numbers
        // beyond int, such as 3000000000, give false.
        number = 0;
        return element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out number);
    }
}
