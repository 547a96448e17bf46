namespace Engine;

/// <summary>Holds the tweens in play and steps them once a frame, after the per-frame hooks and routines. Finished tweens go back to a pool.</summary>
internal static class TweenPlayer
{
    private static readonly List<ActiveTween> tweens = new();
    private static readonly Stack<ActiveTween> pool = new();

    /// <summary>Tweens in play.</summary>
    public static int Count
    {
        get
        {
            var live = 0;
            foreach (var tween in tweens)
            {
                if (tween.IsLive)
                    live++;
            }
            return live;
        }
    }

    public static ActiveTween Take()
    {
        var tween = pool.Count > 0 ? pool.Pop() : new ActiveTween();
        tweens.Add(tween);
        return tween;
    }

    public static void Step()
    {
        var gameSeconds = Time.deltaTime;
        var realSeconds = Time.unscaledDeltaTime;
        var frame = Time.frameCount;
        // Tweens started by callbacks during the step join at the end of the list and play from the next frame.
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (!tween.IsLive || tween.CreatedFrame >= frame)
                continue;
            try
            {
                tween.Step(tween.IsRealTime ? realSeconds : gameSeconds);
            }
            catch (Exception exception)
            {
                // A target that refuses its value would fail every frame: drop its tween.
                EngineLog.Write($"A tween on '{tween.Target}' failed and was dropped: {exception}", exception.StackTrace ?? string.Empty, EngineLogType.Exception);
                tween.Retire();
            }
        }
        Compact();
    }

    /// <summary>Ends every tween of <paramref name="target"/> (or of its transform, for a scene object); returns how many.</summary>
    public static int Kill(object target, bool complete)
    {
        var killed = 0;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.IsLive && tween.Targets(target))
            {
                tween.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    public static void KillAll(bool complete)
    {
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
            tweens[i].Kill(complete);
    }

    public static bool IsTweening(object target)
    {
        foreach (var tween in tweens)
        {
            if (tween.IsLive && tween.Targets(target))
                return true;
        }
        return false;
    }

    /// <summary>Drops every tween without callbacks, for a fresh run.</summary>
    public static void Reset()
    {
        foreach (var tween in tweens)
            tween.Retire();
        Compact();
    }

    private static void Compact()
    {
        var write = 0;
        for (var read = 0; read < tweens.Count; read++)
        {
            var tween = tweens[read];
            if (tween.IsLive)
            {
                tweens[write++] = tween;
                continue;
            }
            tween.Clear();
            pool.Push(tween);
        }
        tweens.RemoveRange(write, tweens.Count - write);
    }
}
