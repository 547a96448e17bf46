namespace Game;

/// <summary>Enumeration values are stored by member name, so renumbering members never changes a file's meaning.</summary>
internal static class EnumNames
{
    public static string NameOf(object value)
    {
        // A value that matches no member (or combination of flags) formats as a number.
        var name = value.ToString()!;
        if (!StartsLikeName(name))
            throw new ObjectGraphException($"{value.GetType().Name} has no member with the value {name}");
        return name;
    }

    public static object Parse(Type enumType, string text)
    {
        if (text.Split(',').All(part => StartsLikeName(part.Trim())) && Enum.TryParse(enumType, text, ignoreCase: false, out var value))
            return value;
        throw new ObjectGraphException($"\"{text}\" is not a member of {enumType.Name}");
    }

    // Enum.TryParse also takes numbers; a stored value must name members.
    private static bool StartsLikeName(string text) =>
        text.Length > 0 && (char.IsLetter(text[0]) || text[0] == '_');
}
