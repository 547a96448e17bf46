using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A tip button that grows in, slides between slots and shrinks away, all on real time so it moves while
/// the game is paused. It takes no tap while any of its animations runs.
/// </summary>
public class UITooltipButton : CachedComponent
{
    public Ease moveEaseType = Ease.Linear;
    public float moveTweenDuration = 1f;
    public Ease showEaseType = Ease.Linear;
    public float showTweenDuration = 1f;
    public Vector3 showStartScale = Vector3.Zero;
    public Ease hideEaseType = Ease.Linear;
    public float hideTweenDuration = 1f;
    public Vector3 hideEndScale = Vector3.Zero;

    private readonly Action onAnimationEnd;
    private readonly Action onHideEnd;
    private int runningAnimations;

    public UITooltipButton()
    {
        onAnimationEnd = EndAnimation;
        onHideEnd = EndHide;
    }

    /// <summary>Raised with the button on a tap the button takes.</summary>
    public event Action<UITooltipButton>? onClick;

    /// <summary>Put at the position at the start scale and shown, then grown to full size after the delay.</summary>
    public void ShowAt(Vector3 localPosition, float delay)
    {
        // A button taken back from the pool may still be shrinking away: that must not switch it off later.
        Tween.Kill(transform);
        runningAnimations = 0;
        transform.LocalPosition = localPosition;
        transform.LocalScale = showStartScale;
        UIExtensions.SetActive(sceneObject, true);
        Animate(Tween.Scale(transform, Vector3.One, showTweenDuration).SetEase(showEaseType).SetDelay(delay), onAnimationEnd);
    }

    public void MoveTo(Vector3 localPosition) =>
        Animate(Tween.MoveLocal(transform, localPosition, moveTweenDuration).SetEase(moveEaseType), onAnimationEnd);

    public void Hide() => Animate(Tween.Scale(transform, hideEndScale, hideTweenDuration).SetEase(hideEaseType), onHideEnd);

    /// <summary>Bound to the button's own click; ignored while the pause screen is up.</summary>
    public virtual void OnClick()
    {
        if (UIManager.IsShown(UIPanelType.UIPausePanel))
            return;
        onClick?.Invoke(this);
    }

    public virtual void Enable() => SetTappable(true);

    public virtual void Disable() => SetTappable(false);

    public virtual void OnHide() => UIExtensions.SetActive(sceneObject, false);

    private void Animate(TweenHandle tween, Action onComplete)
    {
        runningAnimations++;
        Disable();
        tween.SetRealTime().OnComplete(onComplete);
    }

    // The grow and the slide run together: only the last one to end makes the button tappable again.
    private void EndAnimation()
    {
        runningAnimations = Math.Max(0, runningAnimations - 1);
        if (runningAnimations == 0)
            Enable();
    }

    private void EndHide()
    {
        runningAnimations = Math.Max(0, runningAnimations - 1);
        OnHide();
    }

    private void SetTappable(bool isTappable)
    {
        if (GetComponent<Button>() is { } button)
            button.IsEnabled = isTappable;
    }
}
