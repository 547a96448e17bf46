/*
 * Checks how LanguageManager.GetText finds a text by group and key, and what it returns when there
 * is none. The constructor supplies a table with repeated groups, empty values and special
 * characters, and two tests replace the German file with a bad one. Failures end in NO TEXT; the
 * log tells an unknown key, an empty argument and an unreadable file apart.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class TextLookupTests : IDisposable
{
    /// <summary>
    /// A raw string, so \n in Lines stays a backslash and a letter until the loader converts it.
    /// Hud appears twice on purpose, with Gold in both.
    /// </summary>
    private const string English = """
        <Hud>
          <Lives>Lives</Lives>
          <Gold>Gold</Gold>
        </Hud>
        <!-- a comment between groups -->
        <MainMenu>
          <Play>Play</Play>
          <Empty></Empty>
          <Blank>   </Blank>
          <Quote><![CDATA[<b>bold</b> & more]]></Quote>
          <Lines>first\nsecond\nthird</Lines>
        </MainMenu>
        <Hud>
          <Gold>Gold coins</Gold>
          <Wave>Wave</Wave>
        </Hud>
        """;

    private readonly TextTableFixture tables = new();

    public TextLookupTests() => tables.WithEnglishAndGerman(English, "<MainMenu><Play>Spielen</Play></MainMenu>");

    public void Dispose() => tables.Dispose();

    /// <summary>
    /// The second Hud replaces Gold with "Gold coins" and adds Wave, while Lives survives from the
    /// first. The expected "first\nsecond\nthird" is an ordinary string and so holds real line
    /// breaks.
    /// </summary>
    [Theory]
    [InlineData("Hud", "Lives", "Lives")]
    [InlineData("Hud", "Gold", "Gold coins")]
    [InlineData("Hud", "Wave", "Wave")]
    [InlineData("MainMenu", "Play", "Play")]
    [InlineData("MainMenu", "Quote", "<b>bold</b> & more")]
    [InlineData("MainMenu", "Lines", "first\nsecond\nthird")]
    public void GroupsOfOneNameMerge_TheLastKeyWins_AndBackslashNBreaksTheLine(string group, string key, string expected)
    {
        Assert.Equal(expected, LanguageManager.GetText(group, key));
        Assert.Empty(tables.Warnings);
        Assert.Empty(tables.Exceptions);
    }

    /// <summary>
    /// Blank holds spaces alone and counts as empty. Play exists in MainMenu but is not found
    /// through "Tutorials" or "mainmenu", so a key belongs to its group and case matters.
    /// </summary>
    [Theory]
    [InlineData("MainMenu", "Empty")]
    [InlineData("MainMenu", "Blank")]
    [InlineData("MainMenu", "Missing")]
    [InlineData("Tutorials", "Play")]
    [InlineData("mainmenu", "Play")]
    public void KeysWithoutContentAndUnknownKeysShowNoTextWithAWarning(string group, string key)
    {
        Assert.Equal("NO TEXT", LanguageManager.GetText(group, key));

        Assert.EndsWith($"Could not get text from group: {group} by key: {key} for English language! Returned as NO TEXT[-]",
            Assert.Single(tables.Warnings), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("MainMenu", "")]
    [InlineData("MainMenu", null)]
    [InlineData("", "Play")]
    [InlineData(null, "Play")]
    [InlineData(null, null)]
    public void AnEmptyGroupOrKeyShowsNoTextWithoutALogLine(string? group, string? key)
    {
        // Loads the tables first, so that the lines logged by loading are not counted against the
        // lookups below.
        LanguageManager.GetText("MainMenu", "Play");
        var linesBefore = ZemDebug.Lines.Count;

        Assert.Equal("NO TEXT", LanguageManager.GetText(group, key));
        Assert.Equal("NO TEXT", LanguageManager.GetTextFormatted(group, key, 1));

        Assert.Equal(linesBefore, ZemDebug.Lines.Count);
    }

    [Fact]
    public void MalformedLanguageFileIsLoggedAndShowsNoText()
    {
        // Replaces the constructor's German table in time, because the file is not read until the
        // language changes.
        tables.With("german", "<german><MainMenu><Play>Spielen</MainMenu></german>");

        LanguageManager.ChangeLanguage("German");

        // The switch stands although the file failed, and the lookup does not fall back to the
        // English "Play".
        Assert.Equal("German", LanguageManager.CurrentLanguage);
        Assert.Equal("NO TEXT", LanguageManager.GetText("MainMenu", "Play"));
        Assert.Contains("XmlException", Assert.Single(tables.Exceptions), StringComparison.Ordinal);
    }

    [Fact]
    public void ALanguageFileWithADocumentTypeIsRefused()
    {
        // Were the document type accepted, the entity would expand and the lookup would return
        // "Spielen".
        tables.With("german", """
            <!DOCTYPE german [<!ENTITY big "Spielen">]>
            <german><MainMenu><Play>&big;</Play></MainMenu></german>
            """);

        LanguageManager.ChangeLanguage("German");

        Assert.Equal("NO TEXT", LanguageManager.GetText("MainMenu", "Play"));
        Assert.Contains("DTD", Assert.Single(tables.Exceptions), StringComparison.Ordinal);
    }
}
