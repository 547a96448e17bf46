using System.Globalization;
using System.Xml;

namespace Game;

/// <summary>How one kind of value is read from an attribute, spelt in it and changed by an upgrade.</summary>
internal sealed class FieldRule<T>
{
    public FieldRule(
        Func<XmlNode, string, T>? readOptional, Func<XmlNode, string, T>? readRequired, Func<T, string> format,
        Func<T, Func<float, float>, T>? upgrade = null)
    {
        ReadOptional = readOptional;
        ReadRequired = readRequired;
        Format = format;
        Upgrade = upgrade;
    }

    /// <summary>Missing or unreadable, zero (false) with a warning; null where the kind is never optional.</summary>
    public Func<XmlNode, string, T>? ReadOptional { get; }

    /// <summary>Missing or unreadable, the reading fails; null where the kind is never required.</summary>
    public Func<XmlNode, string, T>? ReadRequired { get; }

    public Func<T, string> Format { get; }

    /// <summary>The value after an upgrade's change; null for values no upgrade changes.</summary>
    public Func<T, Func<float, float>, T>? Upgrade { get; }
}

/// <summary>The rules of the data files' values: one float spelling, one enumeration rule.</summary>
internal static class FieldRules
{
    public static readonly FieldRule<float> Float = new(
        (node, name) => node.GetFloatAttributeValue(name, 0f),
        RequiredNumber.ReadFloat,
        FloatText.Format,
        (value, change) => change(value));

    // Whole numbers only: the change is worked out on a float and then truncated.
    public static readonly FieldRule<int> Int = new(
        (node, name) => node.GetIntAttributeValue(name, 0),
        RequiredNumber.ReadInt,
        value => value.ToString(CultureInfo.InvariantCulture),
        (value, change) => (int)change(value));

    public static readonly FieldRule<bool> Bool = new(
        (node, name) => node.GetBoolAttributeValue(name, false),
        null,
        value => value ? bool.TrueString : bool.FalseString);

    /// <summary>Enumerations are always required: a default would silently file data under the wrong key.</summary>
    public static FieldRule<TEnum> Enum<TEnum>()
        where TEnum : struct, Enum => EnumRule<TEnum>.Rule;

    private static class EnumRule<TEnum>
        where TEnum : struct, Enum
    {
        public static readonly FieldRule<TEnum> Rule = new(
            null,
            RequiredEnumValue.Read<TEnum>,
            value => value.ToString());
    }
}
