using System.Xml;

namespace Game;

public static partial class XmlExtensions
{
    /// <summary>
    /// Sets the attribute on the node, replacing one of the same name. A node that belongs to no
    /// document is left unchanged.
    /// </summary>
    public static void AddAttribute(this XmlNode node, string name, string value)
    {
        try
        {
            var document = node.OwnerDocument;
            if (document == null)
                return;
            var attributes = node.Attributes
                ?? throw new InvalidOperationException($"Node <{node.Name}> cannot hold attributes.");
            var attribute = document.CreateAttribute(name);
            attribute.Value = value;
            attributes.SetNamedItem(attribute);
        }
        catch (Exception failure)
        {
            logAsWarning(failure);
        }
    }

    /// <summary>Appends a new element as the node's last child; null when the node belongs to no document.</summary>
    public static XmlElement? AddChildNode(this XmlNode node, string name)
    {
        try
        {
            var document = node.OwnerDocument;
            return document == null ? null : Append(node, document.CreateElement(name));
        }
        catch (Exception failure)
        {
            logAsWarning(failure);
            return null;
        }
    }

    /// <summary>Appends a new element to the document itself as its root element.</summary>
    public static XmlElement? AddChildNode(this XmlDocument document, string name)
    {
        try
        {
            return Append(document, document.CreateElement(name));
        }
        catch (Exception failure)
        {
            logAsWarning(failure);
            return null;
        }
    }

    private static XmlElement Append(XmlNode parent, XmlElement child)
    {
        parent.AppendChild(child);
        return child;
    }
}
