using System.Globalization;
using System.Numerics;

namespace Game;

/// <summary>
/// The strict reading of attribute texts. Property files are written once for every device, so
/// nothing here depends on the current culture: the decimal point is always a full stop and
/// there are no thousands separators, hex forms, infinities or NaN.
/// </summary>
internal static class AttributeText
{
    private const NumberStyles SignedIntegerStyle = NumberStyles.Integer;
    private const NumberStyles UnsignedIntegerStyle = NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite;
    private const NumberStyles FloatStyle = NumberStyles.Float;

    // The white space the number styles allow around a number; bools and enumeration names
    // accept the same padding.
    private static readonly char[] whiteSpace = { ' ', '\t', '\n', '\v', '\f', '\r' };

    public static AttributeTextFailure ToText(string text, out string value)
    {
        value = text;
        return AttributeTextFailure.None;
    }

    public static AttributeTextFailure ToBool(string text, out bool value)
    {
        var trimmed = text.Trim(whiteSpace);
        value = string.Equals(trimmed, bool.TrueString, StringComparison.OrdinalIgnoreCase);
        return value || string.Equals(trimmed, bool.FalseString, StringComparison.OrdinalIgnoreCase)
            ? AttributeTextFailure.None
            : AttributeTextFailure.Malformed;
    }

    public static AttributeTextFailure ToInt(string text, out int value) => ToInteger(text, SignedIntegerStyle, out value);

    public static AttributeTextFailure ToUint(string text, out uint value) => ToInteger(text, UnsignedIntegerStyle, out value);

    public static AttributeTextFailure ToLong(string text, out long value) => ToInteger(text, SignedIntegerStyle, out value);

    public static AttributeTextFailure ToFloat(string text, out float value)
    {
        if (!float.TryParse(text, FloatStyle, CultureInfo.InvariantCulture, out value))
            return AttributeTextFailure.Malformed;
        if (float.IsFinite(value))
            return AttributeTextFailure.None;

        // Parsing gives infinity both for the infinity symbols and for numbers beyond float's range.
        var failure = text.Any(char.IsAsciiDigit) ? AttributeTextFailure.OutOfRange : AttributeTextFailure.Malformed;
        value = default;
        return failure;
    }

    /// <summary>A member name in its exact case, or a decimal integer taken as that numeric value.</summary>
    public static AttributeTextFailure ToEnum(Type enumType, string text, out Enum? value)
    {
        var trimmed = text.Trim(whiteSpace);
        if (Array.IndexOf(Enum.GetNames(enumType), trimmed) >= 0)
        {
            value = (Enum)Enum.Parse(enumType, trimmed, ignoreCase: false);
            return AttributeTextFailure.None;
        }

        var failure = ToUnderlyingInteger(Enum.GetUnderlyingType(enumType), trimmed, out var number);
        value = number == null ? null : (Enum)Enum.ToObject(enumType, number);
        return failure;
    }

    private static AttributeTextFailure ToUnderlyingInteger(Type underlyingType, string text, out object? number) =>
        Type.GetTypeCode(underlyingType) switch
        {
            TypeCode.SByte => ToBoxedInteger<sbyte>(text, out number),
            TypeCode.Byte => ToBoxedInteger<byte>(text, out number),
            TypeCode.Int16 => ToBoxedInteger<short>(text, out number),
            TypeCode.UInt16 => ToBoxedInteger<ushort>(text, out number),
            TypeCode.Int32 => ToBoxedInteger<int>(text, out number),
            TypeCode.UInt32 => ToBoxedInteger<uint>(text, out number),
            TypeCode.Int64 => ToBoxedInteger<long>(text, out number),
            TypeCode.UInt64 => ToBoxedInteger<ulong>(text, out number),
            _ => NoNumber(out number),
        };

    private static AttributeTextFailure ToBoxedInteger<T>(string text, out object? number)
        where T : IBinaryInteger<T>
    {
        var failure = ToInteger<T>(text, SignedIntegerStyle, out var value);
        number = failure == AttributeTextFailure.None ? value : null;
        return failure;
    }

    private static AttributeTextFailure NoNumber(out object? number)
    {
        number = null;
        return AttributeTextFailure.Malformed;
    }

    private static AttributeTextFailure ToInteger<T>(string text, NumberStyles style, out T value)
        where T : IBinaryInteger<T>
    {
        if (T.TryParse(text, style, CultureInfo.InvariantCulture, out value!))
            return AttributeTextFailure.None;
        // A well-formed number that T cannot hold is out of range rather than malformed.
        return BigInteger.TryParse(text, style, CultureInfo.InvariantCulture, out _)
            ? AttributeTextFailure.OutOfRange
            : AttributeTextFailure.Malformed;
    }
}
