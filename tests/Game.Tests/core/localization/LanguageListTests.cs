/*
 * Checks how the list of languages is read and what remains when it is missing or malformed. The
 * tests supply small XML tables by resource name, ask for the names and look up a text. English is
 * listed even without a readable list, but its texts are then not loaded.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class LanguageListTests : IDisposable
{
    private readonly TextTableFixture tables = new();

    public void Dispose() => tables.Dispose();

    [Fact]
    public void WithoutALanguageListOnlyEnglishIsListed_AndEveryLookupWarns()
    {
        tables.With("english", "<english><MainMenu><Play>Play</Play></MainMenu></english>");

        Assert.Equal(["English"], LanguageManager.GetLanguagesNames());
        Assert.Equal("NO TEXT", LanguageManager.GetText("MainMenu", "Play"));
        Assert.Equal("NO TEXT", LanguageManager.GetText("MainMenu", "Play"));

        // One exception for three calls: the failed read of the list is logged once, whereas both
        // text lookups warn.
        Assert.Contains("There is no localization resource \"languages\"", Assert.Single(tables.Exceptions), StringComparison.Ordinal);
        Assert.Equal(0, tables.LinesContaining("Loading text groups..."));
        Assert.Equal(2, tables.Warnings.Count());
        Assert.EndsWith("Could not get text from group: MainMenu by key: Play for English language! Returned as NO TEXT[-]",
            tables.Warnings.First(), StringComparison.Ordinal);
    }

    /// <summary>
    /// German is listed as "german" and later as "deutsch": it keeps its earlier place but reads
    /// the later file. English moves to the front yet reads "british", the file its entry names.
    /// "American" and "Spielen (alt)" would reveal that a wrong file was read.
    /// </summary>
    [Fact]
    public void EnglishKeepsFirstPlaceWithItsOwnFile_ARepeatedNameKeepsItsLastFile_EmptyEntriesAndCommentsAreSkipped()
    {
        tables.With("languages", """
                <list>
                  <!-- German first on purpose -->
                  <German>german</German>
                  <English>british</English>
                  <Russian></Russian>
                  <Ukrainian/>
                  <French>french</French>
                  <German>deutsch</German>
                </list>
                """)
            .With("english", "<english><MainMenu><Play>American</Play></MainMenu></english>")
            .With("british", "<british><MainMenu><Play>British</Play></MainMenu></british>")
            .With("german", "<german><MainMenu><Play>Spielen (alt)</Play></MainMenu></german>")
            .With("deutsch", "<deutsch><MainMenu><Play>Spielen</Play></MainMenu></deutsch>");

        Assert.Equal(["English", "German", "French"], LanguageManager.GetLanguagesNames());
        Assert.Equal("British", LanguageManager.GetText("MainMenu", "Play"));

        LanguageManager.ChangeLanguage("German");

        Assert.Equal("Spielen", LanguageManager.GetText("MainMenu", "Play"));
        // French has no table here and still causes no error, so listing a language does not read
        // its file.
        Assert.Empty(tables.Exceptions);
    }

    [Fact]
    public void MalformedListIsLoggedAndLeavesTheTextsUnread()
    {
        // The German element is not closed before the list ends. The whole list is dropped,
        // including the entry already passed when the error is met.
        tables.With("languages", "<list><German>german</list>")
            .With("english", "<english><MainMenu><Play>Play</Play></MainMenu></english>");

        Assert.Equal(["English"], LanguageManager.GetLanguagesNames());
        // The English file is well formed, but it stays unread because the list failed.
        Assert.Equal("NO TEXT", LanguageManager.GetText("MainMenu", "Play"));
        Assert.Contains("XmlException", Assert.Single(tables.Exceptions), StringComparison.Ordinal);
    }
}
