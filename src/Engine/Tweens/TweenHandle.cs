namespace Engine;

/// <summary>
/// The game's hold on one tween, for setting it up fluently and for ending it early. The tween behind
/// it is pooled: once it has ended, the handle goes stale and every call on it does nothing, even
/// after the pool has handed the tween to someone else. The default handle is stale.
/// </summary>
public readonly struct TweenHandle
{
    private readonly ActiveTween? tween;
    private readonly int version;

    internal TweenHandle(ActiveTween tween)
    {
        this.tween = tween;
        version = tween.Version;
    }

    /// <summary>True until the tween finishes or is killed.</summary>
    public bool IsActive => tween != null && tween.Version == version && tween.IsLive;

    private ActiveTween? Live => IsActive ? tween : null;

    public TweenHandle SetEase(Ease ease)
    {
        if (Live is { } live)
            live.Ease = ease;
        return this;
    }

    /// <summary>Waits this long (on the tween's own clock) before it starts.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        Tween.CheckSeconds(seconds);
        Live?.SetDelay(seconds);
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> times (each yoyo leg counts as one), or without end for <see cref="Tween.Infinite"/>.</summary>
    public TweenHandle SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        if (loops < 1 && loops != Tween.Infinite)
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "A tween plays at least once, or Tween.Infinite times.");
        if (Live is { } live)
        {
            live.Loops = loops;
            live.LoopType = loopType;
        }
        return this;
    }

    /// <summary>Runs on real time, so it goes on while the game is paused or sped up (by default it runs on game time).</summary>
    public TweenHandle SetRealTime(bool realTime = true)
    {
        if (Live is { } live)
            live.IsRealTime = realTime;
        return this;
    }

    /// <summary>The value given is a change from the start (a "by" tween) rather than where to end.</summary>
    public TweenHandle SetRelative()
    {
        Live?.MakeRelative();
        return this;
    }

    /// <summary>Plays from the value given back to the present one (a "from" tween); the target takes the given value at once.</summary>
    public TweenHandle From()
    {
        Live?.PlayFrom();
        return this;
    }

    /// <summary>Called once, when the delay is over and the tween takes its start value (replaces any earlier one).</summary>
    public TweenHandle OnStart(Action callback)
    {
        if (Live is { } live)
            live.StartCallback = callback;
        return this;
    }

    /// <summary>Called every frame after the tween has written its value (replaces any earlier one).</summary>
    public TweenHandle OnUpdate(Action callback)
    {
        if (Live is { } live)
            live.UpdateCallback = callback;
        return this;
    }

    /// <summary>Called once at the end of the last loop, or on a kill that completes (replaces any earlier one).</summary>
    public TweenHandle OnComplete(Action callback)
    {
        if (Live is { } live)
            live.CompleteCallback = callback;
        return this;
    }

    /// <summary>Ends the tween; when <paramref name="complete"/>, it jumps to its end value and its complete callback runs.</summary>
    public void Kill(bool complete = false) => Live?.Kill(complete);
}
