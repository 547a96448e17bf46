using System.Numerics;
using Engine;

namespace Game;

/// <summary>One element of a show animation growing in: activated at its begin scale, tweened to its end scale on real time.</summary>
public sealed class UIScaleIn
{
    public Vector3 beginScale = new(3f, 3f, 1f);
    public Vector3 endScale = Vector3.One;
    public float duration = 0.3f;
    public Ease ease = Ease.OutBack;

    /// <summary>Starts the element's scaling; <paramref name="then"/> runs when it is over. Nothing (and no callback) without an element.</summary>
    public void Play(SceneObject? element, Action? then)
    {
        if (element == null)
            return;
        element.SetActive(true);
        element.Transform.LocalScale = beginScale;
        var tween = Tween.Scale(element.Transform, endScale, duration).SetEase(ease).SetRealTime();
        if (then != null)
            tween.OnComplete(then);
    }
}
