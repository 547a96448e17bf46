/*
 * The overload chosen by the value's type makes its text, which then goes to the node through
 * AddAttribute.
 */
using System.Globalization;
using System.Xml;

namespace Game;

/// <summary>Writes attribute values as the property files spell them: invariant numbers, "True"/"False", member names.</summary>
internal static class AttributeWriter
{
    public static void Write(XmlNode node, string name, float value) =>
        node.AddAttribute(name, FloatText.Format(value));

    /// <summary>
    /// Invariant culture keeps the minus sign independent of the machine's locale.
    /// </summary>
    public static void Write(XmlNode node, string name, int value) =>
        node.AddAttribute(name, value.ToString(CultureInfo.InvariantCulture));

    public static void Write(XmlNode node, string name, bool value) =>
        node.AddAttribute(name, value ? bool.TrueString : bool.FalseString);

    /// <summary>
    /// A value that matches no member is written as its number.
    /// </summary>
    public static void Write<TEnum>(XmlNode node, string name, TEnum value)
        where TEnum : struct, Enum =>
        node.AddAttribute(name, value.ToString());
}
