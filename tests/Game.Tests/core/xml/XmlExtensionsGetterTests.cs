/*
 * Pins what the attribute getters return and log for good text, bad text, a missing attribute, a
 * null node and nodes that cannot carry attributes. The theories run over the AttributeGetter
 * values and go through Read, DefaultOf and FailureMark of AttributeGetterCases, so one test body
 * serves getters of different result types. The remaining facts call a getter directly or look at
 * the analytics file. Each test relies on the log being empty when it starts, which the
 * environment's constructor provides.
 */
using System.Xml;
using static Game.Tests.AttributeGetterCases;

namespace Game.Tests;

[Collection("Game")]
public sealed class XmlExtensionsGetterTests : IDisposable
{
    /// <summary>
    /// The log, the resource root and the data folder are static state, so the class belongs to the
    /// "Game" collection: xUnit does not run tests of one collection in parallel.
    /// </summary>
    private readonly XmlTestEnvironment environment = new();

    public static TheoryData<AttributeGetter, string, object> AcceptedTexts()
    {
        var data = new TheoryData<AttributeGetter, string, object>();
        foreach (var (getter, text, expected) in Accepted)
            data.Add(getter, text, expected);
        return data;
    }

    public static TheoryData<AttributeGetter, string> RefusedTexts()
    {
        var data = new TheoryData<AttributeGetter, string>();
        foreach (var (getter, text) in Refused)
            data.Add(getter, text);
        return data;
    }

    public static TheoryData<AttributeGetter> Getters() => new(AllGetters);

    [Theory]
    [MemberData(nameof(AcceptedTexts))]
    public void AcceptedTextGivesItsValueWithoutLogging(AttributeGetter getter, string text, object expected)
    {
        Assert.Equal(expected, Read(getter, ElementWith(text)));
        Assert.Empty(ZemDebug.Lines);
    }

    [Theory]
    [MemberData(nameof(RefusedTexts))]
    public void RefusedTextGivesTheDefaultAndLogsOneLine(AttributeGetter getter, string text)
    {
        Assert.Equal(DefaultOf(getter), Read(getter, ElementWith(text)));
        // The pair of assertions rules out both a second line of another kind and a single line
        // that belongs to a different getter.
        Assert.Single(ZemDebug.Lines);
        Assert.Equal(1, LoggedLines.Count(FailureMark(getter)));
    }

    [Theory]
    [MemberData(nameof(Getters))]
    public void MissingAttributeGivesTheDefaultAndLogsOneLine(AttributeGetter getter)
    {
        // The element holds readable values under two names, and the lookup uses "other" where the
        // element has "Other". XML names are case-sensitive, so a getter that ignored case would
        // return 1 here and fail.
        var element = ElementWith("1");
        element.SetAttribute("Other", "1");

        Assert.Equal(DefaultOf(getter), Read(getter, element, "other"));
        Assert.Single(ZemDebug.Lines);
        Assert.Equal(1, LoggedLines.Count(FailureMark(getter)));
        Assert.Contains("has no attribute \"other\"", ZemDebug.Lines[0], StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Getters))]
    public void NullNodeGivesTheDefaultAndLogsOneLine(AttributeGetter getter)
    {
        Assert.Equal(DefaultOf(getter), Read(getter, null));
        Assert.Single(ZemDebug.Lines);
        Assert.Equal(1, LoggedLines.Count(FailureMark(getter)));
    }

    [Theory]
    [MemberData(nameof(Getters))]
    public void NodeWithoutAttributesGivesTheDefaultSilently(AttributeGetter getter)
    {
        var document = new XmlDocument();
        document.LoadXml("<item value=\"1\">text<!-- comment --></item>");
        var element = document.DocumentElement!;
        // A document, a text node, a comment and an attribute: for these kinds XmlNode.Attributes
        // is null, unlike an element, whose collection may merely lack the name. That case is
        // silent, while a missing attribute logs a line.
        XmlNode[] nodes = { document, element.ChildNodes[0]!, element.ChildNodes[1]!, element.Attributes[0] };

        foreach (var node in nodes)
            Assert.Equal(DefaultOf(getter), Read(getter, node));
        Assert.Empty(ZemDebug.Lines);
    }

    /// <summary>
    /// The numbers lie just past a range: 4294967295 is above the int maximum 2147483647, 1e39
    /// above the float maximum of about 3.4e38, and 256 above the byte maximum 255. Modern .NET's
    /// own float parsing returns infinity for "1e39" and accepts "NaN", so those two rows need the
    /// getter to refuse values that are not finite.
    /// </summary>
    [Theory]
    [InlineData(AttributeGetter.Int, "4294967295", "System.OverflowException")]
    [InlineData(AttributeGetter.Float, "1e39", "System.OverflowException")]
    [InlineData(AttributeGetter.Float, "NaN", "System.FormatException")]
    [InlineData(AttributeGetter.Enum, "two", "System.FormatException")]
    [InlineData(AttributeGetter.ByteEnum, "256", "System.OverflowException")]
    public void FailureLineNamesTheFailureAttributeElementAndText(AttributeGetter getter, string text, string exceptionType)
    {
        Read(getter, ElementWith(text));

        var line = Assert.Single(ZemDebug.Lines);
        Assert.Contains(exceptionType + ":", line, StringComparison.Ordinal);
        Assert.Contains($"Attribute \"{AttributeName}\" of element <item> is \"{text}\"", line, StringComparison.Ordinal);
    }

    [Fact]
    public void TextGetterTakesNullAsItsDefault()
    {
        Assert.Null(ElementWith("x").GetStringAttributeValue("missing", null));
        Assert.Equal(1, LoggedLines.Count(LoggedLines.Warning));
    }

    [Fact]
    public void EnumerationFailureIsReportedToAnalytics()
    {
        Read(AttributeGetter.Enum, ElementWith("two"));

        // The report is read back from a file in the environment's data folder, so this must
        // happen before Dispose deletes that folder.
        var report = Assert.Single(LogSandbox.ReadAnalyticsReports(Path.Combine(environment.DataFolder, AnalyticsClient.LOG_FILE_NAME)));
        Assert.Contains("\"two\"", report, StringComparison.Ordinal);
    }

    [Fact]
    public void EnumerationTypeThatIsNotAnEnumerationGivesTheDefault()
    {
        // The text "Two" would suit SampleKind, so the type argument is what makes the read fail.
        // The default comes back unchanged, and the failure is logged as an exception line, not a
        // warning.
        var value = ElementWith("Two").GetEnumAttributeValue(typeof(int), AttributeName, SampleKind.Ten);

        Assert.Equal(SampleKind.Ten, value);
        Assert.Equal(1, LoggedLines.Count(LoggedLines.Exception));
    }

    public void Dispose() => environment.Dispose();
}
