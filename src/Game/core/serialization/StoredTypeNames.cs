namespace Game;

/// <summary>
/// The type names written in object-graph files: "int", "string", a record's or enumeration's short name
/// ("Profile", "GameAction.DoMode"), "Name[]", "List&lt;Name&gt;" and "Dictionary&lt;Key,Value&gt;".
/// A recorded name may be followed by ", module" (as an earlier build wrote it); the module is not part of the name.
/// </summary>
internal static class StoredTypeNames
{
    public const string ObjectName = "object";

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

    /// <summary>The type a name stands for, or null when the name or any name inside it does not resolve.</summary>
    public static Type? Parse(string name, Func<string, Type?> resolveSimple)
    {
        var parser = new Parser(name, resolveSimple);
        var type = parser.ParseType();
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

        public Type? ParseType()
        {
            var name = ReadName();
            var type = name switch
            {
                "" => null,
                ListName when Take('<') => Generic(typeof(List<>), 1),
                DictionaryName when Take('<') => Generic(typeof(Dictionary<,>), 2),
                ObjectName => typeof(object),
                _ => PrimitiveCodec.Find(name)?.Type ?? resolveSimple(name),
            };
            while (type != null && Take('['))
                type = Take(']') ? type.MakeArrayType() : null;
            return type;
        }

        private Type? Generic(Type definition, int argumentCount)
        {
            var arguments = new Type[argumentCount];
            for (var index = 0; index < argumentCount; index++)
            {
                if (index > 0 && !Take(','))
                    return null;
                var argument = ParseType();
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
