using System.Collections.Concurrent;
using System.Reflection;

namespace Game;

/// <summary>The stored fields of one record class, in the order they are written, and how to make an instance.</summary>
internal sealed class StoredRecordLayout
{
    private const BindingFlags DeclaredInstanceFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, StoredRecordLayout> Cache = new();

    private readonly Dictionary<string, StoredField> fieldsByName;

    private StoredRecordLayout(Type type, StoredField[] fields)
    {
        Type = type;
        Fields = fields;
        fieldsByName = new Dictionary<string, StoredField>(StringComparer.Ordinal);
        foreach (var field in fields)
        {
            if (!fieldsByName.TryAdd(field.Name, field))
                throw new ObjectGraphException($"{type.Name} stores two fields named {field.Name}");
        }
    }

    public Type Type { get; }

    public IReadOnlyList<StoredField> Fields { get; }

    /// <summary>The layout of a [StoredRecord] class; throws <see cref="ObjectGraphException"/> when a field cannot be stored.</summary>
    public static StoredRecordLayout Of(Type type) =>
        Cache.TryGetValue(type, out var known) ? known : Cache.GetOrAdd(type, Build(type));

    public StoredField? Find(string name) => fieldsByName.GetValueOrDefault(name);

    /// <summary>A new instance through the parameterless constructor, so fields a file leaves out keep their defaults.</summary>
    public object Create()
    {
        if (Type.IsAbstract)
            throw new ObjectGraphException($"{Type.Name} is abstract; a file must name one of its concrete record types");
        try
        {
            return Activator.CreateInstance(Type, nonPublic: true)!;
        }
        catch (TargetInvocationException exception) when (exception.InnerException != null)
        {
            // A file may name any stored record, also one that cannot be made where the file is read.
            throw new ObjectGraphException($"a {Type.Name} cannot be made here: {exception.InnerException.Message}", exception.InnerException);
        }
    }

    private static StoredRecordLayout Build(Type type)
    {
        if (StoredShape.Of(type).Kind != StoredKind.Record)
            throw new ObjectGraphException($"{type.FullName} is not a [StoredRecord] class");
        if (!type.IsAbstract && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) == null)
            throw new ObjectGraphException($"{type.Name} has no parameterless constructor to make it from a file");

        var fields = new List<StoredField>();
        foreach (var declaring in BaseFirst(type))
        {
            // Metadata tokens follow declaration order, which reflection does not promise to keep.
            foreach (var field in declaring.GetFields(DeclaredInstanceFields).OrderBy(field => field.MetadataToken))
            {
                if (IsStored(field))
                    fields.Add(Located(type, field));
            }
        }
        return new StoredRecordLayout(type, fields.ToArray());
    }

    private static bool IsStored(FieldInfo field) =>
        !field.IsDefined(typeof(NotStoredAttribute), inherit: false) && (field.IsPublic || field.IsDefined(typeof(StoredAttribute), inherit: false));

    private static StoredField Located(Type type, FieldInfo field)
    {
        try
        {
            return new StoredField(field);
        }
        catch (ObjectGraphException exception)
        {
            throw exception.At(type.Name + "." + field.Name);
        }
    }

    private static Stack<Type> BaseFirst(Type type)
    {
        var chain = new Stack<Type>();
        for (var current = type; current != null && current != typeof(object); current = current.BaseType)
            chain.Push(current);
        return chain;
    }
}
