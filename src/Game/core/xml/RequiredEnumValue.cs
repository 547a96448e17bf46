using System.Xml;

namespace Game;

/// <summary>
/// The data files' one rule for enumerations: a member name in its exact case, or the number of a
/// member. A number that no member has is refused like an unknown name: the typed getter would file
/// it under a key nothing handles. Every shipped file names its members.
/// </summary>
internal static class RequiredEnumValue
{
    /// <summary>The member the attribute names; a missing, unknown or non-member value fails the reading.</summary>
    public static TEnum Read<TEnum>(XmlNode node, string name)
        where TEnum : struct, Enum
    {
        var value = ReadAny<TEnum>(node, name);
        if (!Enum.IsDefined(value))
            throw NamesNoMember<TEnum>(node, name);
        return value;
    }

    /// <summary>
    /// The member the attribute names, or none with a warning for a number that no member has, so a
    /// list of kinds skips an entry of a kind this build does not know; a missing or unknown name fails the reading.
    /// </summary>
    public static TEnum? ReadOrSkip<TEnum>(XmlNode node, string name)
        where TEnum : struct, Enum
    {
        var value = ReadAny<TEnum>(node, name);
        if (Enum.IsDefined(value))
            return value;
        ZemDebug.LogWarning($"The {node.Name} of {name} {Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture)} is none of the {typeof(TEnum).Name} and is skipped.");
        return null;
    }

    private static TEnum ReadAny<TEnum>(XmlNode node, string name)
        where TEnum : struct, Enum
    {
        // The data files' enumerations are 32-bit and none uses this value, so getting it back means the getter failed (and logged why).
        var failed = (TEnum)Enum.ToObject(typeof(TEnum), int.MinValue);
        var value = node.GetEnumAttributeValue(name, failed);
        if (EqualityComparer<TEnum>.Default.Equals(value, failed))
            throw NamesNoMember<TEnum>(node, name);
        return value;
    }

    private static InvalidDataException NamesNoMember<TEnum>(XmlNode node, string name) =>
        new($"<{node.Name}> names no {typeof(TEnum).Name} in its attribute \"{name}\".");
}
