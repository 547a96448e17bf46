using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A tip dialog that slides in from the right over a half-dark screen and out to the left, on real time.
/// The game is paused while it is open; closing it puts back the pause state from its opening, so a game the
/// player had paused stays paused.
/// </summary>
public class UITooltipDialog : UIPanelObject
{
    private const float ShadeAlpha = 0.5f;
    private const float ShadeSpeed = 1f;

    public Ease moveEaseType = Ease.Linear;
    public float moveTweenDuration = 1f;
    public string? onShowSound;

    private readonly Action enableAfterSlide;
    private readonly Action hideAfterSlide;
    private bool isOpen;
    private bool wasGamePausedOnShow;

    public UITooltipDialog()
    {
        enableAfterSlide = Enable;
        hideAfterSlide = OnHide;
    }

    /// <summary>Raised with the dialog once it has slid out and been hidden.</summary>
    public event Action<UITooltipDialog>? onHide;

    /// <summary>Whether the dialog has been shown and not closed since.</summary>
    public bool IsOpen => isOpen;

    public override void Show()
    {
        if (onShowSound != null)
            GameAudio.Play(onShowSound);
        Tween.Kill(transform);
        transform.LocalPosition = new Vector3(UIManager.Width, 0f, 0f);
        base.Show();
        Slide(Vector3.Zero, enableAfterSlide);
        // Only the opening takes the state to restore: showing an open dialog again must not take its own pause for it.
        if (!isOpen)
            wasGamePausedOnShow = GameManager.IsGamePaused;
        isOpen = true;
        GameManager.PauseGame(true);
        UIFadingPanel.FadeBelowePanel(0f, ShadeAlpha, ShadeSpeed, 0f, this, false);
    }

    /// <summary>Slides a shown dialog out; one that is not open is left alone, so it cannot be handed back twice.</summary>
    public override void Hide()
    {
        if (!isOpen)
            return;
        isOpen = false;
        Slide(new Vector3(-UIManager.Width, 0f, 0f), hideAfterSlide);
        GameManager.PauseGame(wasGamePausedOnShow);
        UIFadingPanel.FadeBelowePanel(ShadeAlpha, 0f, ShadeSpeed, 0f, this, true);
    }

    /// <summary>The slide out has ended: the dialog goes and says so.</summary>
    public virtual void OnHide()
    {
        base.Hide();
        onHide?.Invoke(this);
    }

    public virtual void Enable()
    {
    }

    public virtual void Disable()
    {
    }

    private void Slide(Vector3 to, Action onComplete)
    {
        Disable();
        Tween.MoveLocal(transform, to, moveTweenDuration).SetEase(moveEaseType).SetRealTime().OnComplete(onComplete);
    }
}
