using System.Xml;

namespace Game;

/// <summary>
/// Reads an enumeration attribute that a data file must carry: a member name, or a decimal number
/// taken as that value even when no member has it. A missing attribute, an unknown name or a node
/// without attributes (a comment) fails the reading, so the reader decides what to keep.
/// </summary>
internal static class RequiredEnumAttribute
{
    public static TEnum Read<TEnum>(XmlNode node, string name)
        where TEnum : struct, Enum
    {
        // No data file writes this number, so getting it back means the getter failed (and logged why).
        var failed = (TEnum)Enum.ToObject(typeof(TEnum), int.MinValue);
        var value = node.GetEnumAttributeValue(name, failed);
        if (EqualityComparer<TEnum>.Default.Equals(value, failed))
            throw new InvalidDataException($"<{node.Name}> names no {typeof(TEnum).Name} in its attribute \"{name}\".");
        return value;
    }
}
