using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The fade of a panel's alpha toward a target at a rate per real second after a real-time delay,
/// with callbacks when it begins and ends. A new fade cancels the pending start of an earlier one,
/// so each fade begins and ends once.
/// </summary>
public sealed class PanelFade
{
    private readonly UIPanelObject owner;
    private Routine? pendingStart;

    internal PanelFade(UIPanelObject owner) => this.owner = owner;

    public CallbackList onBeginFading { get; } = new();

    public CallbackList onBeginFadingIn { get; } = new();

    public CallbackList onBeginFadingOut { get; } = new();

    public CallbackList onEndFading { get; } = new();

    public CallbackList onEndFadingOut { get; } = new();

    public CallbackList onEndFadingIn { get; } = new();

    /// <summary>The alpha the fade ends at, always within 0..1.</summary>
    public float TargetAlpha { get; private set; }

    /// <summary>Alpha per real second; 0 or less reaches the target at once.</summary>
    public float Speed { get; private set; } = 1f;

    /// <summary>The direction of the last fade started: toward transparency.</summary>
    public bool IsFadingOut { get; private set; } = true;

    /// <summary>The alpha is moving: from the end of the delay to the end of the fade.</summary>
    public bool IsFading { get; private set; }

    public bool HideOnFinish { get; private set; }

    /// <summary>Shows the panel at the start alpha and begins moving it after the delay.</summary>
    public void Start(float from, float to, float speed, float delaySeconds, bool needHideOnFinish)
    {
        if (!owner.IsShown)
            owner.Show();
        owner.SetAlpha(from);
        // A target the alpha cannot take would never be reached, and the end callbacks never run.
        TargetAlpha = float.IsNaN(to) ? 0f : Math.Clamp(to, 0f, 1f);
        Speed = speed;
        HideOnFinish = needHideOnFinish;
        IsFadingOut = owner.Alpha > TargetAlpha;
        IsFading = false;
        // An earlier start still waiting would begin this fade early and end it twice.
        owner.StopRoutine(pendingStart);
        pendingStart = owner.StartRoutine(BeginAfter(delaySeconds));
    }

    /// <summary>One frame of movement; the end is noticed on the frame after the target is reached.</summary>
    public void Step()
    {
        if (!IsFading)
            return;
        var alpha = owner.Alpha;
        if (alpha == TargetAlpha)
        {
            End();
            return;
        }
        // A speed of 0 or less (or none at all) would never arrive: it arrives at once.
        if (!(Speed > 0f))
        {
            owner.SetAlpha(TargetAlpha);
            return;
        }
        // Toward the target from wherever the alpha stands, never past it.
        var change = Time.unscaledDeltaTime * Speed;
        owner.SetAlpha(alpha > TargetAlpha ? Math.Max(alpha - change, TargetAlpha) : Math.Min(alpha + change, TargetAlpha));
    }

    private IEnumerator BeginAfter(float delaySeconds)
    {
        yield return Utilities.WaitForSeconds(delaySeconds);
        pendingStart = null;
        IsFading = true;
        onBeginFading.Run();
        (IsFadingOut ? onBeginFadingOut : onBeginFadingIn).Run();
    }

    private void End()
    {
        IsFading = false;
        if (HideOnFinish)
            owner.Hide();
        onEndFading.Run();
        (IsFadingOut ? onEndFadingOut : onEndFadingIn).Run();
    }
}
