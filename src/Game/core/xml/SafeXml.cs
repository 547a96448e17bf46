using System.Xml;

namespace Game;

/// <summary>Parses XML text that may come from downloaded content: no DTDs, so no entity expansion and no external lookups.</summary>
public static class SafeXml
{
    private static readonly XmlReaderSettings readerSettings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
    };

    /// <summary>The parsed document; throws <see cref="XmlException"/> on malformed text or a DTD.</summary>
    public static XmlDocument Parse(string text)
    {
        var document = new XmlDocument { XmlResolver = null };
        using var reader = XmlReader.Create(new StringReader(text), readerSettings);
        document.Load(reader);
        return document;
    }
}
