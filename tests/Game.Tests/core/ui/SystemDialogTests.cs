/*
 * Opens the stock dialogs (message box, update question, connected notice) through their static
 * Show methods and reads back labels, button objects and the state of UIManager. xUnit builds a
 * new instance for each test, so the sandbox field is created first, then the constructor resets
 * GameState. The dialogs and the manager are reached through static members, so the tests share
 * the "Game" collection, whose classes do not run in parallel with each other. A test that asks
 * for the same dialog twice has to answer the first one before the second request can succeed.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class SystemDialogTests : IDisposable
{
    private readonly UiSandbox ui = new();

    public SystemDialogTests() => GameState.Reset();

    public void Dispose()
    {
        // The reset runs while the sandbox still exists, so the order mirrors the setup: sandbox
        // first in, last out.
        GameState.Reset();
        ui.Dispose();
    }

    [Fact]
    public void ASecondMessageBoxRequestAnswersNull_AndTheOpenBoxKeepsItsTextButtonsAndCallbacks()
    {
        var answers = new List<string>();
        var first = UIMessageBoxPanel.ShowWithOnlyCancelButton("delete the slot?", onCancel: () => answers.Add("first"));

        // Both callbacks add the same word, so whichever one leaked into the open box would show
        // up in the list.
        var second = UIMessageBoxPanel.ShowWithBothButtons("other", onOk: () => answers.Add("second"), onCancel: () => answers.Add("second"));

        Assert.NotNull(first);
        Assert.Null(second);
        Assert.Equal("delete the slot?", first!.label!.Text);
        Assert.False(first.buttonOk!.SceneObject.ActiveSelf);
        // Answering the open box proves that it still holds the callback of the first request,
        // because the list must contain "first" alone.
        first.OnCancel();
        Assert.Equal(["first"], answers);
    }

    [Fact]
    public void TheButtonsAndTheRewardIconFollowEachRequest()
    {
        var box = UIMessageBoxPanel.ShowWithOnlyCancelButton("a")!;
        Assert.Equal((false, true), Buttons(box));
        // Each box is answered before the next request, since a request made while one is open
        // returns null and changes nothing.
        box.OnCancel();

        // The return value is dropped here, and the checks go on through the box from the first
        // request, which holds because the one panel serves every request in turn.
        UIMessageBoxPanel.ShowWithOnlyOkButton("b");
        Assert.Equal((true, false), Buttons(box));
        Assert.False(box.crystalSprite!.SceneObject.ActiveSelf);
        box.OnOk();

        UIMessageBoxPanel.ShowFyberReward("c");
        Assert.True(box.crystalSprite.SceneObject.ActiveSelf);
        box.OnOk();

        // Asked for after the reward box, so the icon has to be switched off again and not merely
        // left at its starting state.
        UIMessageBoxPanel.ShowWithBothButtons("d");
        Assert.Equal((true, true), Buttons(box));
        Assert.False(box.crystalSprite.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheMessageBoxLandsJustAboveTheTopEntry_EvenAHiddenOne_AndItsTextComesFromTheTables()
    {
        ProbePanel.Register(UIPanelType.UIMapPanel);
        ProbePanel.Register(UIPanelType.UILevelPanel);
        UIManager.ShowAboveAll(UIPanelType.UIMapPanel);
        UIManager.ShowAboveAll(UIPanelType.UILevelPanel);
        UIManager.Hide(UIPanelType.UILevelPanel);

        var box = UIMessageBoxPanel.ShowNoInternetConnection()!;

        Assert.Same(box, UIManager.TopPanel);
        Assert.StartsWith("No internet connection.", box.label!.Text, StringComparison.Ordinal);
        // The comparison is with the hidden level panel, not the shown map: a hidden panel keeps
        // its place in the order, and the box must still land above it.
        Assert.True(box.Depth > ProbePanel.Get(UIPanelType.UILevelPanel).Depth);
    }

    /// <summary>
    /// Sizes come in kilobytes and are divided by 1024: 1536 / 1024 = 1.5, and 1000 / 1024 =
    /// 0.9766, which rounds to 0.98. Trailing zeros are dropped, so 2048 gives "2".
    /// </summary>
    [Theory]
    [InlineData(2048L, "2")]
    [InlineData(1536L, "1.5")]
    [InlineData(1000L, "0.98")]
    [InlineData(0L, "0")]
    public void UpdateSizesAreMegabytesWithAtMostTwoDecimals(long kilobytes, string expected) =>
        Assert.Equal(expected, UIUpdatePanel.FormatMegabytes(kilobytes));

    [Fact]
    public void TheUpdateQuestionNamesTheSize_InTheTablesTextOrTheBuiltInOne()
    {
        var question = UIUpdatePanel.Show(1536)!;
        Assert.Contains("1.5 MB", question.label!.Text, StringComparison.Ordinal);
        Assert.Same(question, UIManager.TopPanel);
        // The question for 1536 is still open, so a second request is refused like one for the
        // message box.
        Assert.Null(UIUpdatePanel.Show(10));

        // The English table is written with an empty MainMenu section, so the question's text is
        // missing there and the built-in sentence is used. The reset comes after both writes so
        // that the lookup works from these tables.
        ui.Game.WriteResource("Localization/languages.xml", "<languages><English>english</English></languages>");
        ui.Game.WriteResource("Localization/english.xml", "<english><MainMenu /></english>");
        GameState.Reset();
        Assert.Equal("Do you want to run the update now?\nThe update is 2 MB big and might take a few minutes.\n", UIUpdatePanel.Question(2048));
    }

    [Fact]
    public void TheConnectedDialogShowsItsTitleAndDescription_AboveAll()
    {
        var dialog = UISuccessfullyConnectedPanel.ShowConnectedToFB()!;

        Assert.Equal("Connected", dialog.labelTitle!.Text);
        Assert.Equal("You are now connected to Facebook.", dialog.labelDescription!.Text);
        Assert.Same(dialog, UIManager.TopPanel);
        Assert.Null(UISuccessfullyConnectedPanel.Show("again", "no"));
    }

    [Fact]
    public void TheButtonLabelsSpeakTheCurrentLanguage()
    {
        var box = UIMessageBoxPanel.ShowWithBothButtons("?")!;
        // The label is fetched once, before the language changes, so the last check shows that the
        // existing label updates itself without the box being shown again.
        var cancel = box.buttonCancel!.SceneObject.GetComponentInChildren<Label>()!;
        Assert.Equal("Cancel", cancel.Text);

        LanguageManager.ChangeLanguage("German");

        Assert.Equal("Abbrechen", cancel.Text);
    }

    private static (bool Ok, bool Cancel) Buttons(UIMessageBoxPanel box) =>
        (box.buttonOk!.SceneObject.ActiveSelf, box.buttonCancel!.SceneObject.ActiveSelf);
}
