/*
 * Covers what the dialogs have in common: pausing the game while open, putting the earlier pause
 * state back on closing, and running the answer's callback. The message box stands in for the
 * shared behaviour in nearly all tests, and frames are stepped by hand through the sandbox.
 * Closing comes before the callback, which is what lets a callback open the same dialog again. The
 * pause flag and the panels are static state, so each test starts from a new sandbox.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class UIBaseDialogTests : IDisposable
{
    private readonly UiSandbox ui = new();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void ADialogRestoresThePauseStateFromBeforeItWasShown_OnItsFirstShowingAndLaterOnes()
    {
        // First showing: made by the manager, so its first frame shows it once more while the game is paused by it.
        Assert.NotNull(UIMessageBoxPanel.ShowWithOnlyOkButton("first"));
        Assert.True(GameManager.IsGamePaused);
        // The frames matter: the repeated showing happens in them, and if it recorded the pause
        // state anew, the dialog would remember its own pause and closing would leave the game
        // paused.
        ui.Frames(2);
        Close();
        Assert.False(GameManager.IsGamePaused);
        Assert.Equal(1f, Time.timeScale);

        // A later showing while the game is paused leaves it paused.
        GameManager.PauseGame(true);
        Assert.NotNull(UIMessageBoxPanel.ShowWithOnlyOkButton("second"));
        ui.Frames(2);
        Close();
        Assert.True(GameManager.IsGamePaused);

        // And one while it runs again lets it run.
        GameManager.PauseGame(false);
        Assert.NotNull(UIMessageBoxPanel.ShowWithOnlyOkButton("third"));
        ui.Frames(2);
        Close();
        Assert.False(GameManager.IsGamePaused);
    }

    [Fact]
    public void MakingADialogWhileTheGameIsPaused_LeavesItPaused()
    {
        GameManager.PauseGame(true);

        // GetPanel makes the panel without showing it, so this checks that creation alone does not
        // touch the pause state.
        Assert.NotNull(UIManager.GetPanel<UIUpdatePanel>());

        Assert.True(GameManager.IsGamePaused);
    }

    [Fact]
    public void TheBackKeyOnADialogIsCancel_AndTheCallbackRunsAfterTheDialogClosed()
    {
        // Each entry records whether the box was still shown when the callback ran. A single false
        // therefore proves two things: cancel was answered once, and the box was already hidden by
        // then.
        var cancels = new List<bool>();
        var box = UIMessageBoxPanel.ShowWithBothButtons("quit?", onOk: () => Assert.Fail("not OK"),
            onCancel: () => cancels.Add(UIManager.IsShown(UIPanelType.UIMessageBoxPanel)))!;
        ui.Frame();

        ui.Press(Input.BackKey);

        Assert.Equal([false], cancels);
        Assert.False(box.IsShown);
        Assert.False(GameManager.IsGamePaused);
    }

    [Fact]
    public void AnOkCallbackMayOpenTheSameDialogAgain_WithItsOwnCallbacks()
    {
        var answers = new List<string>();
        // The second request is made from inside the first one's callback. It succeeds only
        // because the box has closed by then; otherwise it would be refused and "two" would never
        // be recorded.
        UIMessageBoxPanel.ShowWithOnlyOkButton("one", onOk: () =>
        {
            answers.Add("one");
            UIMessageBoxPanel.ShowWithOnlyOkButton("two", onOk: () => answers.Add("two"));
        });
        ui.Frame();

        Close();
        // The box is expected to be open again right after Close returns, with no frame in
        // between.
        var box = UIManager.GetPanel<UIMessageBoxPanel>()!;
        Assert.True(box.IsShown);
        Assert.Equal("two", box.label!.Text);
        Close();

        Assert.Equal(["one", "two"], answers);
        Assert.False(box.IsShown);
    }

    [Fact]
    public void TheOkButtonOfTheTemplateAnswersOk()
    {
        var answered = 0;
        var box = UIMessageBoxPanel.ShowWithOnlyOkButton("done", onOk: () => answered++)!;
        ui.Frame();

        // The click goes as a message to the button's object instead of a direct OnOk call, so the
        // template's wiring from button to dialog is tested too.
        box.buttonOk!.SceneObject.SendMessage(UiMessages.Click);

        Assert.Equal(1, answered);
        Assert.False(box.IsShown);
    }

    /// <summary>
    /// Answers OK on whichever request the message box currently shows, going through the manager
    /// so that callers need no reference to it.
    /// </summary>
    private static void Close() => UIManager.GetPanel<UIMessageBoxPanel>()!.OnOk();
}
