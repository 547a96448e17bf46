using System.Globalization;
using System.Text;
using System.Xml;

namespace Game;

/// <summary>
/// The listing document "bundles.xml" as the content server publishes it: a root element, its
/// "listing" element with the listing's "version", one child per target platform ("target"), and in
/// each one element per bundle with "version", "name", "url", "size" and "crc". Only "listing" is read
/// by name. Reading is all or nothing: a document that is no listing throws, so nothing of it is merged.
/// </summary>
public sealed class BundleListingDocument
{
    public const string LISTING_NODE = "listing";

    private const string RootNode = "bundles";
    private const string TargetNode = "target";
    private const string BundleNode = "bundle";

    public BundleListingDocument(int version, Dictionary<BundleTypes, List<BundleEntry>> targets)
    {
        Version = version;
        Targets = targets;
    }

    public int Version { get; }

    /// <summary>The lists the document gives, per platform it names; a platform named twice keeps its last list.</summary>
    public Dictionary<BundleTypes, List<BundleEntry>> Targets { get; }

    /// <summary>
    /// Reads a document; null when it holds nothing to merge (no text, or a root without children).
    /// Throws <see cref="FormatException"/> or <see cref="XmlException"/> when the text is no listing.
    /// </summary>
    public static BundleListingDocument? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        var root = SafeXml.Parse(text).DocumentElement;
        if (root == null || !root.HasChildNodes)
            return null;
        var listing = root.ChildNodes.OfType<XmlElement>().FirstOrDefault(element => element.Name == LISTING_NODE)
            ?? throw new FormatException("The bundle listing document has no \"listing\" element.");

        var targets = new Dictionary<BundleTypes, List<BundleEntry>>();
        // Comments carry no data: they are neither targets nor bundles.
        foreach (var target in listing.ChildNodes.OfType<XmlElement>())
            targets[ReadTarget(target)] = target.ChildNodes.OfType<XmlElement>().Select(ReadEntry).ToList();
        return new BundleListingDocument(listing.GetIntAttributeValue("version", 0), targets);
    }

    /// <summary>The document's text, numbers written culture-invariantly.</summary>
    public string ToXml()
    {
        var document = new XmlDocument();
        var listing = document.AppendChild(document.CreateElement(RootNode))!.AppendChild(document.CreateElement(LISTING_NODE))!;
        listing.AddAttribute("version", Format(Version));
        foreach (var (platform, entries) in Targets)
        {
            var target = listing.AddChildNode(TargetNode)!;
            target.AddAttribute(TargetNode, platform.ToString());
            foreach (var entry in entries)
            {
                var bundle = target.AddChildNode(BundleNode)!;
                bundle.AddAttribute("version", Format(entry.version));
                bundle.AddAttribute("name", entry.name);
                bundle.AddAttribute("url", entry.url);
                bundle.AddAttribute("size", Format(entry.size));
                bundle.AddAttribute("crc", Format(entry.crc));
            }
        }
        var utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        using var stream = new MemoryStream();
        using (var writer = XmlWriter.Create(stream, new XmlWriterSettings { Indent = true, Encoding = utf8 }))
            document.Save(writer);
        return utf8.GetString(stream.ToArray());
    }

    private static BundleTypes ReadTarget(XmlElement target)
    {
        var text = target.Attributes[TargetNode]?.Value
            ?? throw new FormatException("A target of the bundle listing names no platform.");
        // A number is taken only when it names a member: any other value could not be stored.
        if (AttributeText.ToEnum(typeof(BundleTypes), text, out var value) != AttributeTextFailure.None
            || value == null || !Enum.IsDefined(typeof(BundleTypes), value))
            throw new FormatException($"The bundle listing target \"{text}\" is no platform.");
        return (BundleTypes)value;
    }

    private static BundleEntry ReadEntry(XmlElement bundle) => new()
    {
        version = bundle.GetIntAttributeValue("version", 0),
        name = bundle.GetStringAttributeValue("name", string.Empty),
        url = bundle.GetStringAttributeValue("url", string.Empty),
        size = bundle.GetLongAttributeValue("size", 0),
        crc = bundle.GetUintAttributeValue("crc", 0),
    };

    private static string Format(IFormattable number) => number.ToString(null, CultureInfo.InvariantCulture);
}
