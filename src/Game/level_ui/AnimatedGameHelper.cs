using Engine;

namespace Game;

/// <summary>A marker whose geometry idles in an endless tween on real time, started the first time it is shown.</summary>
public abstract class AnimatedGameHelper : GameHelper
{
    /// <summary>The visible part the idle tween moves.</summary>
    public Transform? geometry;
    public float tweenDuration = 0.5f;
    public Ease easeType = Ease.Linear;

    private bool isAnimated;

    protected override void OnEnable()
    {
        if (isAnimated || geometry == null || tweenDuration <= 0f)
            return;
        isAnimated = true;
        StartIdleTween(geometry).SetRelative().SetEase(easeType).SetRealTime();
    }

    protected abstract TweenHandle StartIdleTween(Transform part);
}
