/*
 * Exercises AddChildNode and AddAttribute on an in-memory document: where new nodes land, what a
 * repeated attribute does, and how a refused build behaves. A refusal must return null where a
 * child was asked for and leave the document's XML as it was. The number of log lines separates a
 * refusal with a warning from the silent case of a node without an owner document. One test also
 * sends the written XML through a parser and the getters, tying writer and reader together.
 */
using System.Xml;

namespace Game.Tests;

[Collection("Game")]
public sealed class XmlExtensionsNodeBuilderTests : IDisposable
{
    private readonly XmlTestEnvironment environment = new();
    private readonly XmlDocument document = new();

    [Fact]
    public void DocumentChildBecomesTheRootAndASecondOneIsRefused()
    {
        // XML allows a single root element, so the second call has to fail; it returns null and
        // logs one warning, and the first root stays in place.
        var root = document.AddChildNode("tree");
        var second = document.AddChildNode("other");

        Assert.NotNull(root);
        Assert.Same(root, document.DocumentElement);
        Assert.Null(second);
        Assert.Single(document.ChildNodes.Cast<XmlNode>());
        Assert.Equal(1, LoggedLines.Count(LoggedLines.Warning));
        Assert.Single(ZemDebug.Lines);
    }

    [Fact]
    public void ElementChildrenAreAppendedLast()
    {
        var root = document.AddChildNode("tree")!;

        var first = root.AddChildNode("node");
        var second = root.AddChildNode("node");

        Assert.Equal(new XmlNode?[] { first, second }, root.ChildNodes.Cast<XmlNode>());
        Assert.Same(document, second!.OwnerDocument);
        Assert.Empty(ZemDebug.Lines);
    }

    [Fact]
    public void AttributeSetTwiceKeepsOneAttributeWithTheSecondValue()
    {
        var root = document.AddChildNode("tree")!;

        root.AddAttribute("level", "1");
        root.AddAttribute("level", "2");

        var attribute = Assert.Single(root.Attributes.Cast<XmlAttribute>());
        Assert.Equal("2", attribute.Value);
        Assert.Equal("<tree level=\"2\" />", root.OuterXml);
    }

    [Fact]
    public void WrittenValuesReadBackThroughTheGetters()
    {
        var node = document.AddChildNode("tree")!.AddChildNode("node")!;
        node.AddAttribute("type", nameof(SampleKind.Two));
        node.AddAttribute("cost", "150");

        // Parsing the text again, instead of reading the node just built, shows that names and
        // values survive being saved.
        var reread = new XmlDocument();
        reread.LoadXml(document.OuterXml);
        var readNode = reread.SelectSingleNode("//node");

        Assert.Equal(SampleKind.Two, readNode.GetEnumAttributeValue("type", SampleKind.Zero));
        Assert.Equal(150, readNode.GetIntAttributeValue("cost", 0));
    }

    [Fact]
    public void NodeOfNoDocumentIsLeftUnchangedWithoutLogging()
    {
        // Extension methods are chosen by the static type. Declared as XmlNode, the same document
        // gets the version for plain nodes, which finds no OwnerDocument and does nothing;
        // declared as XmlDocument, as in the first test, it gets a root element.
        XmlNode documentAsNode = document;

        documentAsNode.AddAttribute("level", "1");
        var child = documentAsNode.AddChildNode("tree");

        Assert.Null(child);
        Assert.False(document.HasChildNodes);
        Assert.Empty(ZemDebug.Lines);
    }

    public static TheoryData<string> FailingBuilds() => new()
    {
        "attribute on a text node",
        "attribute with an invalid name",
        "child of a text node",
        "child with an invalid name",
    };

    [Theory]
    [MemberData(nameof(FailingBuilds))]
    public void FailedBuildChangesNothingAndLogsOneWarning(string build)
    {
        // The snapshot is taken after the root and its text node are in place, so a difference in
        // the XML can come only from the failing call.
        var root = document.AddChildNode("tree")!;
        var text = root.AppendChild(document.CreateTextNode("leaf"))!;
        var before = document.OuterXml;

        // Stays null in the two attribute cases, so the null check below has meaning for the two
        // child cases.
        XmlElement? built = null;
        switch (build)
        {
            case "attribute on a text node": text.AddAttribute("level", "1"); break;
            // An XML name may neither start with a digit nor contain a space; the angle brackets
            // in the last case are forbidden in names too.
            case "attribute with an invalid name": root.AddAttribute("1 level", "1"); break;
            case "child of a text node": built = text.AddChildNode("node"); break;
            case "child with an invalid name": built = root.AddChildNode("<node>"); break;
        }

        Assert.Null(built);
        Assert.Equal(before, document.OuterXml);
        var line = Assert.Single(ZemDebug.Lines);
        Assert.Contains(LoggedLines.Warning, line, StringComparison.Ordinal);
    }

    public void Dispose() => environment.Dispose();
}
