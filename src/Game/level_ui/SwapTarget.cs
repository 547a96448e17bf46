using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The ring over a candidate of the position swap: a normal or a locked look, which turns and pulses in
/// endless tweens on real time, so it keeps moving while the game is paused.
/// </summary>
public sealed class SwapTarget : GameHelper
{
    public Transform? swapHighlighter;
    public Transform? swapHighlighterLocked;
    public float tweenRotateDuration = 0.5f;
    public float tweenScaleDuration = 0.5f;
    public Vector3 tweenRotation;
    public Vector3 tweenScale = Vector3.One;
    public Ease easeRotateType = Ease.Linear;
    public Ease easeScaleType = Ease.Linear;
    public float radius = 1f;

    public override GameHelperTypes Type => GameHelperTypes.SwapTarget;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            var scale = new Vector3(2f * value, 0f, 2f * value);
            if (swapHighlighter != null)
                swapHighlighter.LocalScale = scale;
            if (swapHighlighterLocked != null)
                swapHighlighterLocked.LocalScale = scale;
        }
    }

    /// <summary>
    /// The locked look always; the normal look only when coming from the locked one, so a ring already
    /// showing normally keeps its motion.
    /// </summary>
    public void initialize(bool isLocked)
    {
        if (isLocked)
            SwitchTo(swapHighlighterLocked, swapHighlighter);
        else if (swapHighlighterLocked != null && swapHighlighterLocked.SceneObject.ActiveSelf)
            SwitchTo(swapHighlighter, swapHighlighterLocked);
    }

    public override void Reset()
    {
        base.Reset();
        transform.LocalPosition = Vector3.Zero;
        if (swapHighlighter != null)
            swapHighlighter.LocalScale = Vector3.One;
        if (swapHighlighterLocked != null)
            swapHighlighterLocked.LocalScale = Vector3.One;
    }

    // The tweens of an earlier use are stopped first, so a pooled ring never spins faster each time it is shown.
    private void SwitchTo(Transform? shown, Transform? hidden)
    {
        hidden?.SceneObject.SetActive(false);
        if (shown == null)
            return;
        shown.SceneObject.SetActive(true);
        Tween.Kill(shown);
        Tween.Rotate(shown, tweenRotation, tweenRotateDuration).SetRelative().SetLoops(Tween.Infinite, LoopType.Incremental)
            .SetEase(easeRotateType).SetRealTime();
        Tween.Scale(shown, tweenScale, tweenScaleDuration).SetLoops(Tween.Infinite, LoopType.Yoyo).SetEase(easeScaleType).SetRealTime();
    }
}
