/*
 * Starts two independent endless tweens once, on the first frame, and then leaves the motion to
 * them; the fields must hold their values by then, as later changes reach neither tween.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>Floating ice: bobs down and up and rocks back and forth, endlessly, from its first frame.</summary>
public sealed class IceFloe : CachedComponent
{
    public float tweenDepthValue = -0.05f;
    public float tweenDepthDuration = 1f;
    public Ease tweenDepthEaseType = Ease.InOutSine;
    public float tweenDepthDelay;
    public Vector3 tweenRotation;
    public float tweenRotationDuration = 1f;
    public LoopType tweenRotationLoopType = LoopType.Yoyo;
    public Ease tweenRotationEaseType = Ease.InOutSine;
    public float tweenRotationDelay;

    protected override void OnFirstFrame()
    {
        // The end point is fixed from the position at this moment: from height 0 with the default
        // depth, the ice swings between 0 and -0.05.
        Tween.Move(transform, transform.Position + new Vector3(0f, tweenDepthValue, 0f), tweenDepthDuration)
            .SetEase(tweenDepthEaseType).SetDelay(tweenDepthDelay).SetLoops(-1, LoopType.Yoyo);
        Tween.Rotate(transform, transform.LocalEulerAngles + tweenRotation, tweenRotationDuration)
            .SetEase(tweenRotationEaseType).SetDelay(tweenRotationDelay).SetLoops(-1, tweenRotationLoopType);
    }
}
