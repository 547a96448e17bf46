using System.Reflection;

namespace Game;

/// <summary>
/// Turns the type names in object-graph files into types. Only the stored record classes and the
/// enumerations of the registered assemblies resolve (plus the primitive and collection shapes made of them),
/// so a file can never make the game build an arbitrary type. The module a name was recorded with is ignored:
/// files written by an earlier build still read.
/// </summary>
public sealed class VersionDeserializationBinder
{
    private static readonly Lazy<VersionDeserializationBinder> GameBinder = new(() =>
    {
        var binder = new VersionDeserializationBinder();
        binder.RegisterAssembly(typeof(VersionDeserializationBinder).Assembly);
        return binder;
    });

    private readonly object gate = new();
    private readonly HashSet<Assembly> assemblies = [];
    private readonly Dictionary<string, Type> typesByName = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, string> namesByType = [];
    private readonly Dictionary<string, string> clashesByName = new(StringComparer.Ordinal);

    /// <summary>The binder of the game's own module; tests and benchmarks register their record assemblies here.</summary>
    public static VersionDeserializationBinder Default => GameBinder.Value;

    /// <summary>The module name a file's type name stands for when it records none.</summary>
    public static string GameModuleName { get; } = typeof(VersionDeserializationBinder).Assembly.GetName().Name!;

    /// <summary>The stored record classes this binder resolves.</summary>
    public IReadOnlyList<Type> StoredRecordTypes
    {
        get
        {
            lock (gate)
                return namesByType.Keys.Where(type => type.IsClass).ToArray();
        }
    }

    /// <summary>Allows the [StoredRecord] classes and the enumerations of an assembly. Registering twice changes nothing.</summary>
    public void RegisterAssembly(Assembly assembly)
    {
        lock (gate)
        {
            if (!assemblies.Add(assembly))
                return;
            foreach (var type in LoadableTypes(assembly))
            {
                if ((type.IsEnum && !type.ContainsGenericParameters) || StoredShape.IsStoredRecordClass(type))
                    Add(type);
            }
        }
    }

    /// <summary>
    /// The type a recorded name stands for, or null when either text is empty or the name is not allowed;
    /// throws <see cref="ObjectGraphException"/> for a name too long or too deeply nested to parse safely.
    /// </summary>
    public Type? BindToType(string? moduleName, string? typeName)
    {
        if (string.IsNullOrEmpty(moduleName) || string.IsNullOrEmpty(typeName))
            return null;
        lock (gate)
            return StoredTypeNames.Parse(typeName, name => typesByName.GetValueOrDefault(name));
    }

    /// <summary>True when files may name this record class or enumeration.</summary>
    public bool IsAllowed(Type type)
    {
        lock (gate)
            return namesByType.ContainsKey(type);
    }

    /// <summary>The name written for a type; throws <see cref="ObjectGraphException"/> when files may not name it.</summary>
    internal string NameOf(Type type)
    {
        lock (gate)
            return StoredTypeNames.Format(type, SimpleNameOf);
    }

    private string SimpleNameOf(Type type)
    {
        if (namesByType.TryGetValue(type, out var name))
            return name;
        var shortName = StoredTypeNames.ShortName(type);
        if (clashesByName.TryGetValue(shortName, out var clash))
            throw new ObjectGraphException($"the stored type name {shortName} is shared by {clash}; rename one of them");
        throw new ObjectGraphException(
            $"{type.FullName} belongs to {type.Assembly.GetName().Name}, whose stored types are not registered with the binder");
    }

    // Two types with one short name cannot be told apart in a file, so neither of them resolves.
    private void Add(Type type)
    {
        var name = StoredTypeNames.ShortName(type);
        if (clashesByName.TryGetValue(name, out var clash))
        {
            clashesByName[name] = clash + ", " + type.FullName;
        }
        else if (typesByName.Remove(name, out var earlier))
        {
            namesByType.Remove(earlier);
            clashesByName[name] = earlier.FullName + ", " + type.FullName;
        }
        else
        {
            typesByName[name] = type;
            namesByType[type] = name;
        }
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException exception)
        {
            return exception.Types.OfType<Type>();
        }
    }
}
