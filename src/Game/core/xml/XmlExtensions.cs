using System.Diagnostics.CodeAnalysis;
using System.Xml;

namespace Game;

/// <summary>
/// Typed reading of element attributes, and builders for writing XML. Nothing here throws: a
/// missing or malformed attribute costs a log line and yields the caller's default.
/// </summary>
public static partial class XmlExtensions
{
    private delegate AttributeTextFailure TextConverter<T>(string text, out T value);

    private static readonly Action<Exception> logAsWarning = failure => ZemDebug.LogWarning(failure.ToString());
    private static readonly Action<Exception> logAsException = ZemDebug.LogException;

    /// <summary>The attribute's text unchanged, also when it is empty.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetStringAttributeValue(this XmlNode? node, string name, string? defaultValue) =>
        GetAttributeValue(node, name, defaultValue, "text", AttributeText.ToText, logAsWarning);

    /// <summary>"true" or "false" in any letter case.</summary>
    public static bool GetBoolAttributeValue(this XmlNode? node, string name, bool defaultValue) =>
        GetAttributeValue(node, name, defaultValue, nameof(Boolean), AttributeText.ToBool, logAsWarning);

    /// <summary>An optional sign and decimal digits.</summary>
    public static int GetIntAttributeValue(this XmlNode? node, string name, int defaultValue) =>
        GetAttributeValue(node, name, defaultValue, nameof(Int32), AttributeText.ToInt, logAsWarning);

    /// <summary>Decimal digits only.</summary>
    public static uint GetUintAttributeValue(this XmlNode? node, string name, uint defaultValue) =>
        GetAttributeValue(node, name, defaultValue, nameof(UInt32), AttributeText.ToUint, logAsWarning);

    /// <summary>An optional sign and decimal digits.</summary>
    public static long GetLongAttributeValue(this XmlNode? node, string name, long defaultValue) =>
        GetAttributeValue(node, name, defaultValue, nameof(Int64), AttributeText.ToLong, logAsWarning);

    /// <summary>An optional sign, digits with an optional full stop, an optional exponent.</summary>
    public static float GetFloatAttributeValue(this XmlNode? node, string name, float defaultValue) =>
        GetAttributeValue(node, name, defaultValue, nameof(Single), AttributeText.ToFloat, logAsWarning);

    /// <summary>
    /// A member name of <paramref name="enumType"/> in its exact case, or a decimal integer taken as
    /// that numeric value. Failures are logged as exceptions.
    /// </summary>
    public static Enum GetEnumAttributeValue(this XmlNode? node, Type enumType, string name, Enum defaultValue)
    {
        if (!enumType.IsEnum)
        {
            logAsException(new ArgumentException($"{enumType} is not an enumeration.", nameof(enumType)));
            return defaultValue;
        }
        return GetAttributeValue(node, name, defaultValue, enumType.Name, ConvertEnum, logAsException);

        AttributeTextFailure ConvertEnum(string text, out Enum value)
        {
            var failure = AttributeText.ToEnum(enumType, text, out var parsed);
            value = parsed ?? defaultValue;
            return failure;
        }
    }

    /// <summary>The typed form of <see cref="GetEnumAttributeValue(XmlNode?, Type, string, Enum)"/>.</summary>
    public static TEnum GetEnumAttributeValue<TEnum>(this XmlNode? node, string name, TEnum defaultValue)
        where TEnum : struct, Enum =>
        (TEnum)node.GetEnumAttributeValue(typeof(TEnum), name, defaultValue);

    private static T GetAttributeValue<T>(
        XmlNode? node, string name, T defaultValue, string typeName, TextConverter<T> convert, Action<Exception> log)
    {
        // Text nodes, comments and documents have no attributes to read: not a failure.
        if (node is { Attributes: null })
            return defaultValue;

        var failure = ReadAttribute(node, name, typeName, convert, out var value);
        if (failure == null)
            return value;
        log(failure);
        return defaultValue;
    }

    private static Exception? ReadAttribute<T>(
        XmlNode? node, string name, string typeName, TextConverter<T> convert, out T value)
    {
        value = default!;
        if (node == null)
            return new ArgumentNullException(nameof(node), $"No node to read the attribute \"{name}\" from.");

        var attribute = node.Attributes?[name];
        if (attribute == null)
            return new KeyNotFoundException($"Element <{node.Name}> has no attribute \"{name}\".");

        var text = attribute.Value;
        return convert(text, out value) switch
        {
            AttributeTextFailure.None => null,
            AttributeTextFailure.OutOfRange => new OverflowException(
                $"Attribute \"{name}\" of element <{node.Name}> is \"{text}\", which is outside the range of {typeName}."),
            _ => new FormatException(
                $"Attribute \"{name}\" of element <{node.Name}> is \"{text}\", which is not a valid {typeName}."),
        };
    }
}
