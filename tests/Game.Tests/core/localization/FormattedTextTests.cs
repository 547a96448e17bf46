/*
 * Checks how LanguageManager fills numbered placeholders in texts looked up by group and key. Good
 * formats must give the same result under a foreign device culture. A text that does not fit its
 * arguments gives NO TEXT and one error, while a missing text gives NO TEXT and a warning.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class FormattedTextTests : IDisposable
{
    private const string Formats = """
        <Formats>
          <Padded>Wave {0:00} of {1}</Padded>
          <Aligned>[{0,4}|{1,-3}]</Aligned>
          <Braces>{{{0}}}</Braces>
          <Decimal>{0:0.0} seconds</Decimal>
          <TwoPlaceholders>{0} and {1}</TwoPlaceholders>
          <Unbalanced>{0 lives</Unbalanced>
          <BadFormat>{0:Q}</BadFormat>
          <Plain>No placeholders</Plain>
        </Formats>
        """;

    private readonly TextTableFixture tables = new();

    /// <summary>
    /// Both languages get the same formats, so a switch to German changes just the language named
    /// in the log.
    /// </summary>
    public FormattedTextTests() => tables.WithEnglishAndGerman(Formats, Formats);

    public void Dispose() => tables.Dispose();

    /// <summary>
    /// "{{{0}}}" reads as an escaped brace, the placeholder and another escaped brace, so 3 gives
    /// {3}. Width 4 pads 7 on the left and width -3 pads "ab" on the right. Surplus arguments are
    /// ignored.
    /// </summary>
    public static TheoryData<string, object[], string> GoodFormats() => new()
    {
        { "Padded", [5, 12], "Wave 05 of 12" },
        { "Aligned", [7, "ab"], "[   7|ab ]" },
        { "Braces", [3], "{3}" },
        { "Decimal", [1.25], "1.3 seconds" },
        { "Plain", [], "No placeholders" },
        { "Plain", [1, 2], "No placeholders" },
    };

    [Theory]
    [MemberData(nameof(GoodFormats))]
    public void FillsNumberedPlaceholdersTheSameWayWhateverTheDeviceCulture(string key, object[] arguments, string expected)
    {
        // German writes a decimal comma, so "1.3 seconds" proves that the device culture is not
        // used.
        using var culture = new CultureScope("de-DE");

        Assert.Equal(expected, LanguageManager.GetTextFormatted("Formats", key, arguments));
        Assert.Empty(tables.Errors);
    }

    /// <summary>
    /// With the single argument 5, {1} has no value, "{0 lives" never closes its brace, and Q is no
    /// format for an integer.
    /// </summary>
    [Theory]
    [InlineData("TwoPlaceholders", "{0} and {1}")]
    [InlineData("Unbalanced", "{0 lives")]
    [InlineData("BadFormat", "{0:Q}")]
    public void ATextThatDoesNotFitItsArgumentsShowsNoTextWithOneErrorLine(string key, string text)
    {
        LanguageManager.ChangeLanguage("German");

        Assert.Equal("NO TEXT", LanguageManager.GetTextFormatted("Formats", key, 5));

        var error = Assert.Single(tables.Errors);
        Assert.Contains($"LanguageManager.GetTextFormatted failed with Language:German GroupName:Formats KeyWord:{key} Text:{text} Exception:System.FormatException",
            error, StringComparison.Ordinal);
        Assert.EndsWith(". Returned result is NO TEXT[-]", error, StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingTextFormatsAsNoTextWithItsWarningOnly()
    {
        Assert.Equal("NO TEXT", LanguageManager.GetTextFormatted("Formats", "Missing", 1, 2));
        // A bare null here stands for the argument array itself, not for an array holding one
        // null.
        Assert.Equal("NO TEXT", LanguageManager.GetTextFormatted("Formats", "Missing", null));

        Assert.Equal(2, tables.Warnings.Count());
        Assert.Empty(tables.Errors);
    }
}
