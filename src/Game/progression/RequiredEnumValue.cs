using System.Xml;

namespace Game;

/// <summary>
/// Reads an enumeration attribute that a data file must carry. The typed getter logs a missing or
/// unknown name and answers a default; here that default would silently file data under the
/// wrong key, so the reading fails instead and the reader decides what to keep.
/// </summary>
internal static class RequiredEnumValue
{
    public static TEnum Read<TEnum>(XmlNode node, string name)
        where TEnum : struct, Enum
    {
        // The data files' enumerations are 32-bit and none uses this value, so getting it back means the getter failed.
        var notAMember = (TEnum)Enum.ToObject(typeof(TEnum), int.MinValue);
        var value = node.GetEnumAttributeValue(name, notAMember);
        if (!Enum.IsDefined(value))
            throw new InvalidDataException($"<{node.Name}> names no {typeof(TEnum).Name} in its attribute \"{name}\".");
        return value;
    }
}
