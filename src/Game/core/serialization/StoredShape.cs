/*
 * Classifies a type once for the object-graph code and refuses whatever cannot be stored. Of looks
 * in a shared cache and otherwise runs Build, which calls back into Of for element, value and key
 * types, so a collection gets a shape only when everything nested in it has one. StoredTypeNames
 * relies on this both to format names and to reject parsed generics.
 */
using System.Collections.Concurrent;

namespace Game;

/// <summary>What the object-graph encoding makes of one type: its kind and, for collections, the types inside.</summary>
internal sealed class StoredShape
{
    /// <summary>
    /// Build runs before GetOrAdd, so racing threads may both build a shape, but all get the one
    /// stored. A refused type throws before it is added and is examined again next time.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, StoredShape> Cache = new();

    private StoredShape(Type type, StoredKind kind, PrimitiveCodec? codec = null, StoredShape? key = null, Type? item = null)
    {
        Type = type;
        Kind = kind;
        Codec = codec;
        Key = key;
        ItemType = item;
    }

    public Type Type { get; }

    public StoredKind Kind { get; }

    public PrimitiveCodec? Codec { get; }

    /// <summary>The key's shape of a dictionary.</summary>
    public StoredShape? Key { get; }

    /// <summary>The element type of an array or list, the value type of a dictionary.</summary>
    public Type? ItemType { get; }

    public bool IsCollection => Kind is StoredKind.Array or StoredKind.List or StoredKind.Dictionary;

    /// <summary>Values of these kinds always carry their type name or a reference in the file.</summary>
    public bool IsReferenceSlot => Kind is StoredKind.General or StoredKind.Record;

    /// <summary>The shape of a supported type; throws <see cref="ObjectGraphException"/> for any other type.</summary>
    public static StoredShape Of(Type type) => Cache.TryGetValue(type, out var known) ? known : Cache.GetOrAdd(type, Build(type));

    /// <summary>
    /// The attribute is not inherited, so a subclass of a record needs its own. Open generic
    /// classes are refused.
    /// </summary>
    public static bool IsStoredRecordClass(Type type) =>
        type.IsClass && !type.ContainsGenericParameters && type.IsDefined(typeof(StoredRecordAttribute), inherit: false);

    /// <summary>
    /// Valid only on a dictionary's shape, since Key is null for other kinds.
    /// </summary>
    public string KeyText(object key) =>
        Key!.Kind == StoredKind.Enum ? EnumNames.NameOf(key) : Key.Codec!.FormatKey(key);

    public object ParseKey(string text) =>
        Key!.Kind == StoredKind.Enum ? EnumNames.Parse(Key.Type, text) : Key.Codec!.ParseKey(text);

    private static StoredShape Build(Type type)
    {
        var codec = PrimitiveCodec.Find(type);
        if (codec != null)
            return new StoredShape(type, StoredKind.Primitive, codec);
        if (type.IsEnum)
            return new StoredShape(type, StoredKind.Enum);
        if (type == typeof(object))
            return new StoredShape(type, StoredKind.General);
        // Only one-dimensional, zero-based arrays match: int[][] passes by recursion, int[,] falls
        // through to the exception.
        if (type.IsSZArray)
            return new StoredShape(type, StoredKind.Array, item: Item(type.GetElementType()!));
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return new StoredShape(type, StoredKind.List, item: Item(type.GetGenericArguments()[0]));
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var arguments = type.GetGenericArguments();
            return new StoredShape(type, StoredKind.Dictionary, key: KeyShape(arguments[0]), item: Item(arguments[1]));
        }
        // The record's fields are not examined here, so a record that refers to itself cannot
        // cause endless recursion.
        if (IsStoredRecordClass(type))
            return new StoredShape(type, StoredKind.Record);
        throw new ObjectGraphException(
            $"the type {type.FullName} cannot be stored: a stored graph holds texts, bools, 16-, 32- and 64-bit integers, " +
            "32-bit unsigned integers, 32-bit floats, enumerations, [StoredRecord] classes, arrays, lists and dictionaries");
    }

    private static Type Item(Type item)
    {
        // Called only for its exception: List<DateTime[]> fails here unless DateTime has a codec.
        Of(item);
        return item;
    }

    private static StoredShape KeyShape(Type key)
    {
        var shape = Of(key);
        // Enumerations have no codec, so they are accepted by kind.
        if (shape.Kind == StoredKind.Enum || shape.Codec is { CanBeKey: true })
            return shape;
        throw new ObjectGraphException($"a dictionary key of type {key.Name} cannot be stored: keys are texts, integers or enumerations");
    }
}
