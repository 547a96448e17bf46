/*
 * Crosses the shared Accepted and Refused tables with three cultures and reads each text inside a
 * CultureScope, expecting the one value or default that holds for any culture. A separate test
 * checks the culture data itself, because the theories would prove nothing if these cultures
 * formatted numbers like the invariant one. xUnit builds a new instance for each case, so every
 * case starts with a fresh XmlTestEnvironment and its log assertions see no lines of an earlier
 * case.
 */
using System.Globalization;
using static Game.Tests.AttributeGetterCases;

namespace Game.Tests;

/// <summary>Every getter reads the same values whatever the device's language settings.</summary>
[Collection("Game")]
public sealed class XmlExtensionsCultureTests : IDisposable
{
    // German uses a decimal comma and a full stop between thousands; Swedish and Persian write the
    // minus sign as U+2212.
    private static readonly string[] cultures = { "de-DE", "sv-SE", "fa-IR" };

    private readonly XmlTestEnvironment environment = new();

    public static TheoryData<string, AttributeGetter, string, object> AcceptedTextsPerCulture()
    {
        var data = new TheoryData<string, AttributeGetter, string, object>();
        foreach (var culture in cultures)
        {
            foreach (var (getter, text, expected) in Accepted)
                data.Add(culture, getter, text, expected);
        }
        return data;
    }

    public static TheoryData<string, AttributeGetter, string> RefusedTextsPerCulture()
    {
        var data = new TheoryData<string, AttributeGetter, string>();
        foreach (var culture in cultures)
        {
            foreach (var (getter, text) in Refused)
                data.Add(culture, getter, text);
        }
        return data;
    }

    /// <summary>
    /// A runtime set to invariant globalization gives these cultures invariant number formats or
    /// refuses to create them; this test then fails instead of letting the theories pass for the
    /// wrong reason.
    /// </summary>
    [Fact]
    public void CulturesReallyDifferFromTheInvariantOne()
    {
        Assert.Equal(",", CultureInfo.GetCultureInfo("de-DE").NumberFormat.NumberDecimalSeparator);
        Assert.NotEqual("-", CultureInfo.GetCultureInfo("sv-SE").NumberFormat.NegativeSign);
        Assert.NotEqual("-", CultureInfo.GetCultureInfo("fa-IR").NumberFormat.NegativeSign);
    }

    [Theory]
    [MemberData(nameof(AcceptedTextsPerCulture))]
    public void AcceptedTextGivesTheSameValue(string culture, AttributeGetter getter, string text, object expected)
    {
        using (new CultureScope(culture))
            Assert.Equal(expected, Read(getter, ElementWith(text)));
        Assert.Empty(ZemDebug.Lines);
    }

    [Theory]
    [MemberData(nameof(RefusedTextsPerCulture))]
    public void RefusedTextIsStillRefused(string culture, AttributeGetter getter, string text)
    {
        // The scope covers the read itself, since parsing takes the current culture at the moment
        // of the call; the log is inspected after the scope has ended.
        using (new CultureScope(culture))
            Assert.Equal(DefaultOf(getter), Read(getter, ElementWith(text)));
        Assert.Equal(1, LoggedLines.Count(FailureMark(getter)));
    }

    public void Dispose() => environment.Dispose();
}
