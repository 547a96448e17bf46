/*
 * Checks what LanguageManager.ChangeLanguage does to the texts, the labels and the listeners of
 * onLanguageChanged. The constructor supplies English and German tables and subscribes a counter,
 * which tells the tests how often a change was announced. Refused names must leave the language,
 * the counter and the log as they were.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class LanguageChangeTests : IDisposable
{
    private readonly TextTableFixture tables = new();
    private int changes;

    public LanguageChangeTests()
    {
        tables.WithEnglishAndGerman("<MainMenu><Play>Play</Play></MainMenu>", "<MainMenu><Play>Spielen</Play></MainMenu>");
        LanguageManager.onLanguageChanged += CountChange;
    }

    public void Dispose()
    {
        // The event is static and outlives this test, so a handler left behind would keep this
        // instance subscribed during later tests.
        LanguageManager.onLanguageChanged -= CountChange;
        tables.Dispose();
    }

    [Fact]
    public void SwitchingReloadsTheTextsAndRefreshesALivingButHiddenLabel()
    {
        var hiddenObject = new SceneObject("hidden label");
        var hidden = hiddenObject.AddComponent<PlayLabel>();
        hiddenObject.SetActive(false);
        // The test never calls UpdateText itself, so the label was filled before the switch and a
        // later "Spielen" must come from a refresh.
        Assert.Equal("Play", hidden.Text);

        LanguageManager.ChangeLanguage("German");

        Assert.Equal("German", LanguageManager.CurrentLanguage);
        Assert.Equal("Spielen", LanguageManager.GetText("MainMenu", "Play"));
        Assert.Equal("Spielen", hidden.Text);
        Assert.Equal(1, changes);

        LanguageManager.ChangeLanguage("English");

        Assert.Equal("Play", hidden.Text);
        Assert.Equal(2, changes);
        // One load for the first lookup and one for each switch: going back to English reads its
        // texts again.
        Assert.Equal(3, tables.LinesContaining("Loading text groups..."));
    }

    /// <summary>
    /// "English" is already current and "Klingon" is not listed. The lower-case "english" is
    /// refused as well, so names match by exact case.
    /// </summary>
    [Theory]
    [InlineData("English")]
    [InlineData("Klingon")]
    [InlineData("english")]
    [InlineData("")]
    [InlineData(null)]
    public void TheCurrentOrAnUnlistedLanguageNeitherReloadsNorTellsListeners(string? languageName)
    {
        // The first lookup loads the texts and logs it, so it must come before the lines are
        // counted.
        Assert.Equal("Play", LanguageManager.GetText("MainMenu", "Play"));
        var linesBefore = ZemDebug.Lines.Count;

        LanguageManager.ChangeLanguage(languageName);

        Assert.Equal("English", LanguageManager.CurrentLanguage);
        Assert.Equal(0, changes);
        Assert.Equal(linesBefore, ZemDebug.Lines.Count);
    }

    [Fact]
    public void AFailingListenerIsLoggedAndTheOthersStillHearTheChange()
    {
        LanguageManager.Callback failing = () => throw new InvalidOperationException("label lost its widget");
        // Handlers run in the order they were added. Removing and re-adding the counter puts it
        // behind the failing one, where an exception that escaped would keep it from running.
        LanguageManager.onLanguageChanged -= CountChange;
        LanguageManager.onLanguageChanged += failing;
        LanguageManager.onLanguageChanged += CountChange;
        try
        {
            LanguageManager.ChangeLanguage("German");
        }
        finally
        {
            LanguageManager.onLanguageChanged -= failing;
        }

        Assert.Equal(1, changes);
        Assert.Contains("label lost its widget", Assert.Single(tables.Exceptions), StringComparison.Ordinal);
    }

    private void CountChange() => changes++;

    /// <summary>
    /// Keeps the text of its latest update, so a test can see whether a refresh reached it.
    /// </summary>
    private sealed class PlayLabel : LocalizedObject
    {
        public string? Text { get; private set; }

        public override void UpdateText() => Text = LanguageManager.GetText("MainMenu", "Play");
    }
}
