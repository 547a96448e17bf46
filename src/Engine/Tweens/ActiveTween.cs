using System.Numerics;

namespace Engine;

/// <summary>One tween in play: its target, its timeline and its callbacks. Pooled by <see cref="TweenPlayer"/> and reached by the game through a <see cref="TweenHandle"/>.</summary>
internal sealed class ActiveTween
{
    private Vector4 value;
    private Vector4 origin;
    private Vector4 start;
    private Vector4 end;
    private float duration;
    private float delayLeft;
    private float elapsed;
    private int completedLoops;
    private bool isRelative;
    private bool isFrom;
    private bool isResolved;
    private bool hasStarted;
    private bool isReversed;

    /// <summary>Goes up whenever the tween ends, so handles to an earlier life go stale.</summary>
    public int Version { get; private set; }

    /// <summary>In play: set up and neither finished nor killed.</summary>
    public bool IsLive { get; private set; }

    public TweenChannel Channel { get; private set; }

    public object? Target { get; private set; }

    public Ease Ease { get; set; }

    public LoopType LoopType { get; set; }

    /// <summary>Loops to play, or <see cref="Tween.Infinite"/>.</summary>
    public int Loops { get; set; } = 1;

    public bool IsRealTime { get; set; }

    /// <summary>The frame it was made in: it plays from the next one, as no time of this frame has passed for it yet.</summary>
    public int CreatedFrame { get; private set; }

    public Action? StartCallback { get; set; }

    public Action? UpdateCallback { get; set; }

    public Action? CompleteCallback { get; set; }

    /// <summary>The engine object whose destruction ends the tween, if the target is one or belongs to one.</summary>
    private EngineObject? Owner => Target is Transform transform ? transform.SceneObject : Target as EngineObject;

    private bool IsTargetGone => Owner is { IsDestroyed: true };

    private bool IsLastLoop => Loops != Tween.Infinite && completedLoops + 1 >= Loops;

    public void Setup(TweenChannel channel, object target, Vector4 targetValue, float seconds)
    {
        Channel = channel;
        Target = target;
        value = targetValue;
        duration = seconds;
        CreatedFrame = Time.frameCount;
        IsLive = true;
    }

    public void SetDelay(float seconds)
    {
        if (!hasStarted)
            delayLeft = seconds;
    }

    /// <summary>Plays from the given value to the present one; the target takes the given value at once.</summary>
    public void PlayFrom()
    {
        isFrom = true;
        Settle(capture: !isResolved);
    }

    /// <summary>Treats the given value as a change from the start rather than where to end.</summary>
    public void MakeRelative()
    {
        isRelative = true;
        if (isResolved)
            Settle(capture: false);
    }

    public bool Targets(object target) => Target == target || (Target is Transform transform && transform.SceneObject == target);

    /// <summary>Advances by <paramref name="seconds"/> of the tween's own clock and writes the value.</summary>
    public void Step(float seconds)
    {
        if (IsTargetGone)
        {
            Retire();
            return;
        }
        if (delayLeft > 0f)
        {
            delayLeft -= seconds;
            if (delayLeft > 0f)
                return;
            seconds = -delayLeft;
            delayLeft = 0f;
        }
        var version = Version;
        if (!hasStarted && !Start(version))
            return;
        var finished = duration > 0f ? Advance(seconds) : PlayZeroLengthLoop();
        if (!Invoke(UpdateCallback, version))
            return;
        if (finished)
            Finish();
    }

    /// <summary>Ends the tween; when <paramref name="complete"/>, it first jumps to its end value and runs its start (if not yet run) and complete callbacks.</summary>
    public void Kill(bool complete)
    {
        if (!IsLive)
            return;
        if (!complete || IsTargetGone)
        {
            Retire();
            return;
        }
        var version = Version;
        if (!hasStarted && !Start(version))
            return;
        // An endless tween ends where its current loop would.
        if (Loops != Tween.Infinite)
        {
            while (!IsLastLoop)
                NextLoop();
        }
        elapsed = duration;
        Apply(1f);
        Finish();
    }

    /// <summary>Ends the tween without a word: no callbacks, no last value.</summary>
    public void Retire()
    {
        if (!IsLive)
            return;
        IsLive = false;
        Version++;
    }

    /// <summary>Forgets everything but the version, ready for the pool.</summary>
    public void Clear()
    {
        Retire();
        Target = null;
        StartCallback = UpdateCallback = CompleteCallback = null;
        Ease = Ease.Linear;
        LoopType = LoopType.Restart;
        Loops = 1;
        IsRealTime = false;
        value = origin = start = end = Vector4.Zero;
        duration = delayLeft = elapsed = 0f;
        completedLoops = 0;
        isRelative = isFrom = isResolved = hasStarted = isReversed = false;
    }

    /// <summary>Takes the start value (unless a from form did already) and runs the start callback; false when that callback ended the tween.</summary>
    private bool Start(int version)
    {
        hasStarted = true;
        if (!isResolved)
            Settle(capture: true);
        return Invoke(StartCallback, version);
    }

    private void Finish()
    {
        var callback = CompleteCallback;
        Retire();
        // Retired first: a complete callback that kills the target's tweens or starts new ones does not meet this one.
        Invoke(callback, Version);
    }

    /// <summary>Works out the start and end values from the value given and the target's present one.</summary>
    private void Settle(bool capture)
    {
        if (capture)
            origin = TweenChannels.Read(Channel, Target!);
        isResolved = true;
        if (Channel == TweenChannel.Shake)
        {
            start = end = origin;
            return;
        }
        var given = isRelative ? TweenChannels.Offset(Channel, origin, value) : value;
        (start, end) = isFrom ? (given, origin) : (origin, given);
        if (isFrom)
            TweenChannels.Write(Channel, Target!, start);
    }

    /// <summary>Runs the clock on and writes the value; true when the last loop has ended.</summary>
    private bool Advance(float seconds)
    {
        elapsed += seconds;
        var finished = false;
        while (elapsed >= duration)
        {
            if (IsLastLoop)
            {
                elapsed = duration;
                finished = true;
                break;
            }
            elapsed -= duration;
            NextLoop();
        }
        Apply(elapsed / duration);
        return finished;
    }

    /// <summary>A tween of no length plays one whole loop a frame, so an endless one cannot hang the frame.</summary>
    private bool PlayZeroLengthLoop()
    {
        Apply(1f);
        if (IsLastLoop)
            return true;
        NextLoop();
        return false;
    }

    private void NextLoop()
    {
        completedLoops++;
        if (LoopType == LoopType.Yoyo)
            isReversed = !isReversed;
        else if (LoopType == LoopType.Incremental)
            TweenChannels.Shift(Channel, ref start, ref end);
    }

    private void Apply(float progress)
    {
        // A backward leg plays the forward one in reverse, curve included.
        var eased = Easing.Evaluate(Ease, isReversed ? 1f - progress : progress);
        var current = Channel == TweenChannel.Shake ? ShakeAround(start, eased) : TweenChannels.Blend(Channel, start, end, eased);
        TweenChannels.Write(Channel, Target!, current);
    }

    /// <summary>A random offset of up to the strength on each axis, shrinking to nothing as the tween ends.</summary>
    private Vector4 ShakeAround(Vector4 rest, float eased)
    {
        var reach = value * (1f - eased);
        var random = RandomSource.Visual;
        return rest + new Vector4(reach.X * random.Range(-1f, 1f), reach.Y * random.Range(-1f, 1f), reach.Z * random.Range(-1f, 1f), 0f);
    }

    /// <summary>Runs a callback; a failing one is logged and the tween goes on. False when the callback ended this tween.</summary>
    private bool Invoke(Action? callback, int version)
    {
        if (callback == null)
            return Version == version;
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            EngineLog.Write($"A tween callback on '{Target}' failed: {exception}", exception.StackTrace ?? string.Empty, EngineLogType.Exception);
        }
        return Version == version;
    }
}
