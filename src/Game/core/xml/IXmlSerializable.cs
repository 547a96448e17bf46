using System.Xml;

namespace Game;

/// <summary>An object that writes itself into one XML node and reads itself back from it.</summary>
public interface IXmlSerializable
{
    /// <summary>Writes the object's values as attributes and child elements of the node.</summary>
    void Serialize(XmlNode node);

    /// <summary>
    /// Resets the object's contents from the node. The node is null when its file is missing or
    /// unreadable; the object then stays as constructed.
    /// </summary>
    void Deserialize(XmlNode? node);
}
