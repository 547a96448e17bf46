using System.Xml;

namespace Game;

/// <summary>Reads the localisation resources: the language list and the language files.</summary>
internal static class LocalizationXml
{
    /// <summary>The root element of a localisation resource; throws when it is missing or malformed.</summary>
    public static XmlElement LoadRoot(string fileName)
    {
        var text = ResourcesManager.GetLocalization(fileName)?.Text
            ?? throw new FileNotFoundException($"There is no localization resource \"{fileName}\".");
        return SafeXml.Parse(text).DocumentElement ?? throw new XmlException($"The localization resource \"{fileName}\" has no root element.");
    }

    /// <summary>The element children of a node; comments and other nodes are passed over.</summary>
    public static IEnumerable<XmlElement> ChildElements(XmlNode parent) => parent.ChildNodes.OfType<XmlElement>();

    /// <summary>The text an entry holds (its first text child), or null for an entry without content.</summary>
    public static string? TextOf(XmlElement entry)
    {
        foreach (XmlNode child in entry.ChildNodes)
        {
            if (child is XmlText or XmlCDataSection)
                return child.Value;
        }
        return null;
    }
}
