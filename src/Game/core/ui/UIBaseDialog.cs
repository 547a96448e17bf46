using Engine;

namespace Game;

/// <summary>
/// A modal question with OK and Cancel: the game pauses while it is shown, and closing it puts back
/// the pause state that was in force when it was opened, then runs the answer's callback.
/// </summary>
public abstract class UIBaseDialog : UIBasePanel
{
    public Button? buttonOk;
    public Button? buttonCancel;

    private Action? onOkCallback;
    private Action? onCancelCallback;
    private bool? isGamePausedOnShow;

    // Shown through Show and not hidden since: the span whose pause the dialog owns.
    private bool isOpen;

    /// <summary>
    /// Pauses the game. The state to restore is taken only when the dialog opens: showing an open
    /// dialog again (as its first frame does) must not take its own pause for the earlier state.
    /// </summary>
    public override void Show()
    {
        if (!isOpen)
            isGamePausedOnShow = GameManager.IsGamePaused;
        isOpen = true;
        GameManager.PauseGame(true);
        base.Show();
    }

    /// <summary>
    /// Restores the pause state from the opening and drops the callbacks. A dialog that was not open
    /// leaves the pause alone: the manager hides every panel it makes, and that must not resume a paused game.
    /// </summary>
    public override void Hide()
    {
        if (isOpen)
            GameManager.PauseGame(isGamePausedOnShow ?? false);
        isOpen = false;
        base.Hide();
        onOkCallback = null;
        onCancelCallback = null;
    }

    /// <summary>Keeps the callbacks for the next answer.</summary>
    public void Attach(Action? onOk, Action? onCancel)
    {
        onOkCallback = onOk;
        onCancelCallback = onCancel;
    }

    public virtual void OnOk() => Hide(onOkCallback);

    public virtual void OnCancel() => Hide(onCancelCallback);

    /// <summary>Goes back to the panel it was opened instead of and closes, then runs the callback, which may open this dialog again.</summary>
    public void Hide(Action? callback)
    {
        ShowPrevious(0);
        callback?.Invoke();
    }

    public override void OnEscape() => OnCancel();

    protected override void OnCreate()
    {
        base.OnCreate();
        if (buttonOk != null)
            UIExtensions.SetActive(buttonOk, true);
        if (buttonCancel != null)
            UIExtensions.SetActive(buttonCancel, true);
    }
}
