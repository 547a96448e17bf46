using Engine;

namespace Game;

/// <summary>
/// Roots that grow out of the ground when started, then sway, and withdraw into it when stopped: from
/// full growth once they swayed, else from wherever their growth had got to.
/// </summary>
public sealed class RootsEffect : ParticleEffect
{
    /// <summary>Set by the template.</summary>
    public Animation? rootBlockAnimation;
    public AnimationClip? growAnimationClip;
    public AnimationClip? stayAnimationClip;

    private bool isStayAnimationStart;
    private bool isSetUp;

    // Game time at which the sway follows the growth; none when no sway is pending.
    private float? stayAt;

    public override bool IsAlive => base.IsAlive || (rootBlockAnimation?.isPlaying ?? false);

    public override void Play()
    {
        RandomTurn.AboutVertical(transform);
        base.Play();
        isStayAnimationStart = false;
        stayAt = null;
        if (GrowState() is not { } grow)
            return;
        grow.speed = 1f;
        grow.time = 0f;
        rootBlockAnimation!.CrossFade(grow.name);
        stayAt = Time.time + grow.length;
    }

    public override void Stop()
    {
        base.Stop();
        stayAt = null;
        if (GrowState() is not { } grow)
            return;
        grow.speed = -1f;
        if (isStayAnimationStart)
            grow.time = grow.length;
        rootBlockAnimation!.CrossFade(grow.name);
    }

    protected override void OnEnable()
    {
        if (isSetUp)
            return;
        isSetUp = true;
        if (rootBlockAnimation != null && growAnimationClip != null && stayAnimationClip != null)
        {
            growAnimationClip.wrapMode = WrapMode.Once;
            rootBlockAnimation.AddClip(growAnimationClip, growAnimationClip.name);
            stayAnimationClip.wrapMode = WrapMode.Loop;
            rootBlockAnimation.AddClip(stayAnimationClip, stayAnimationClip.name);
        }
        Play();
    }

    protected override void OnFrame()
    {
        if (stayAt is { } due && Time.time >= due)
            Stay();
    }

    private void Stay()
    {
        stayAt = null;
        isStayAnimationStart = true;
        if (stayAnimationClip != null)
            rootBlockAnimation?.CrossFade(stayAnimationClip.name);
    }

    private AnimationState? GrowState() => growAnimationClip == null ? null : rootBlockAnimation?[growAnimationClip.name];
}
