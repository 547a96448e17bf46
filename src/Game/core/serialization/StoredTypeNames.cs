namespace Game;

/// <summary>
/// The type names written in object-graph files: "int", "string", a record's or enumeration's short name
/// ("Profile", "GameAction.DoMode"), "Name[]", "List&lt;Name&gt;" and "Dictionary&lt;Key,Value&gt;".
/// A recorded name may be followed by ", module" (as an earlier build wrote it); the module is not part of the name.
/// </summary>
internal static class StoredTypeNames
{
    public const string ObjectName = "object";

    /// <summary>The longest type name a file may give; the game's own names are a fraction of it.</summary>
    public const int MaxNameLength = 256;

    /// <summary>How deeply a name may nest generic arguments and array marks ("List&lt;int[]&gt;" is two deep).</summary>
    public const int MaxNesting = 8;

    private const string ListName = "List";
    private const string DictionaryName = "Dictionary";

    public static string Format(Type type, Func<Type, string> simpleName)
    {
        var shape = StoredShape.Of(type);
        return shape.Kind switch
        {
            StoredKind.Primitive => shape.Codec!.Name,
            StoredKind.General => ObjectName,
            StoredKind.Array => Format(shape.ItemType!, simpleName) + "[]",
            StoredKind.List => ListName + "<" + Format(shape.ItemType!, simpleName) + ">",
            StoredKind.Dictionary => DictionaryName + "<" + Format(shape.Key!.Type, simpleName) + "," + Format(shape.ItemType!, simpleName) + ">",
            _ => simpleName(type),
        };
    }

    /// <summary>The short name of a record or enumeration; a nested type is named after its outer types too.</summary>
    public static string ShortName(Type type) =>
        type.DeclaringType == null ? type.Name : ShortName(type.DeclaringType) + "." + type.Name;

    /// <summary>Splits "Profile, Game, Version=1.2.0.0" into the type name and the module part (null when none).</summary>
    public static string SplitModule(string recorded, out string? module)
    {
        var depth = 0;
        for (var index = 0; index < recorded.Length; index++)
        {
            switch (recorded[index])
            {
                case '<':
                    depth++;
                    break;
                case '>':
                    depth--;
                    break;
                case ',' when depth == 0:
                    module = recorded[(index + 1)..].Trim();
                    return recorded[..index].Trim();
            }
        }
        module = null;
        return recorded.Trim();
    }

    /// <summary>
    /// The type a name stands for, or null when the name or any name inside it does not resolve. A name
    /// longer than <see cref="MaxNameLength"/> or nested deeper than <see cref="MaxNesting"/> throws
    /// <see cref="ObjectGraphException"/>: parsing it could exhaust the stack or the memory.
    /// </summary>
    public static Type? Parse(string name, Func<string, Type?> resolveSimple)
    {
        if (name.Length > MaxNameLength)
            throw new ObjectGraphException($"a stored type name of {name.Length} characters is longer than the {MaxNameLength} allowed");
        var parser = new Parser(name, resolveSimple);
        var type = parser.ParseType(0);
        return parser.AtEnd ? type : null;
    }

    private sealed class Parser(string text, Func<string, Type?> resolveSimple)
    {
        private int position;

        public bool AtEnd
        {
            get
            {
                SkipSpaces();
                return position == text.Length;
            }
        }

        public Type? ParseType(int nesting)
        {
            var name = ReadName();
            var type = name switch
            {
                "" => null,
                ListName when Take('<') => Generic(typeof(List<>), 1, nesting + 1),
                DictionaryName when Take('<') => Generic(typeof(Dictionary<,>), 2, nesting + 1),
                ObjectName => typeof(object),
                _ => PrimitiveCodec.Find(name)?.Type ?? resolveSimple(name),
            };
            while (type != null && Take('['))
            {
                CheckNesting(++nesting);
                type = Take(']') ? type.MakeArrayType() : null;
            }
            return type;
        }

        private static void CheckNesting(int nesting)
        {
            if (nesting > MaxNesting)
                throw new ObjectGraphException($"a stored type name nests deeper than the {MaxNesting} levels allowed");
        }

        private Type? Generic(Type definition, int argumentCount, int nesting)
        {
            CheckNesting(nesting);
            var arguments = new Type[argumentCount];
            for (var index = 0; index < argumentCount; index++)
            {
                if (index > 0 && !Take(','))
                    return null;
                var argument = ParseType(nesting);
                if (argument == null)
                    return null;
                arguments[index] = argument;
            }
            if (!Take('>'))
                return null;
            var type = definition.MakeGenericType(arguments);
            try
            {
                StoredShape.Of(type);
                return type;
            }
            catch (ObjectGraphException)
            {
                return null;
            }
        }

        private string ReadName()
        {
            SkipSpaces();
            var start = position;
            while (position < text.Length && (char.IsLetterOrDigit(text[position]) || text[position] is '_' or '.'))
                position++;
            return text[start..position];
        }

        private bool Take(char expected)
        {
            SkipSpaces();
            if (position >= text.Length || text[position] != expected)
                return false;
            position++;
            return true;
        }

        private void SkipSpaces()
        {
            while (position < text.Length && char.IsWhiteSpace(text[position]))
                position++;
        }
    }
}
