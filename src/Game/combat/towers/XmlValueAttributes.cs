using System.Globalization;
using System.Xml;

namespace Game;

/// <summary>Writes numbers and flags as attributes in the data files' culture-invariant form.</summary>
internal static class XmlValueAttributes
{
    public static void AddAttribute(this XmlNode node, string name, float value) =>
        node.AddAttribute(name, FloatText.Format(value));

    public static void AddAttribute(this XmlNode node, string name, int value) =>
        node.AddAttribute(name, value.ToString(CultureInfo.InvariantCulture));

    public static void AddAttribute(this XmlNode node, string name, bool value) =>
        node.AddAttribute(name, value ? bool.TrueString : bool.FalseString);

    /// <summary>The element children of a node named <paramref name="name"/>, in order; comments and text are passed over.</summary>
    public static IEnumerable<XmlElement> ChildElementsNamed(this XmlNode node, string name)
    {
        foreach (XmlNode child in node.ChildNodes)
        {
            if (child is XmlElement element && element.Name == name)
                yield return element;
        }
    }
}
