using System.Xml;

namespace Game;

public static partial class XmlExtensions
{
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
