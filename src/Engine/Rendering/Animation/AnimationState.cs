namespace Engine;

/// <summary>
/// One clip as an animation plays it: its own time, speed, wrap mode, layer and blend weight. A
/// negative speed plays the clip backwards, from its end toward its start.
/// </summary>
public sealed class AnimationState
{
    private float targetWeight;
    private float fadeRate;

    internal AnimationState(string name, AnimationClip clip)
    {
        this.name = name;
        this.clip = clip;
        wrapMode = clip.wrapMode;
    }

    public string name { get; }

    public AnimationClip clip { get; }

    /// <summary>Seconds into the clip.</summary>
    public float time { get; set; }

    /// <summary>Factor on the passing time; 0 holds the clip, negative values play it backwards.</summary>
    public float speed { get; set; } = 1f;

    public float length => clip.length;

    /// <summary>The time as a share of the length.</summary>
    public float normalizedTime
    {
        get => length > 0f ? time / length : 0f;
        set => time = value * length;
    }

    public WrapMode wrapMode { get; set; }

    /// <summary>The cross-fades of a layer leave the other layers alone.</summary>
    public int layer { get; set; }

    /// <summary>The share of the pose this state gives, 0 to 1.</summary>
    public float weight { get; private set; }

    /// <summary>The state is playing.</summary>
    public bool enabled { get; private set; }

    /// <summary>Fading out toward a stop.</summary>
    internal bool IsFadingOut => enabled && targetWeight <= 0f;

    /// <summary>Starts a stopped state at its beginning (its end when it plays backwards); a playing one goes on.</summary>
    internal void Start()
    {
        if (enabled)
            return;
        enabled = true;
        time = speed < 0f ? length : 0f;
    }

    /// <summary>Moves the weight toward the target over the seconds; at once for none.</summary>
    internal void FadeTo(float target, float seconds)
    {
        targetWeight = target;
        if (seconds <= 0f)
        {
            weight = target;
            fadeRate = 0f;
            if (target <= 0f)
                Stop();
            return;
        }
        fadeRate = Math.Abs(target - weight) / seconds;
    }

    internal void Stop()
    {
        enabled = false;
        weight = 0f;
        targetWeight = 0f;
        time = 0f;
    }

    /// <summary>Advances time and fade; true when a clip that plays once reached its end and stopped.</summary>
    internal bool Advance(float deltaTime)
    {
        time += deltaTime * speed;
        AdvanceFade(deltaTime);
        if (!enabled)
            return false;
        if (wrapMode == WrapMode.Loop)
        {
            Wrap();
            return false;
        }
        if ((speed > 0f && time >= length) || (speed < 0f && time <= 0f))
        {
            Stop();
            return true;
        }
        return false;
    }

    private void AdvanceFade(float deltaTime)
    {
        if (weight == targetWeight)
            return;
        var step = fadeRate * deltaTime;
        weight = weight < targetWeight ? Math.Min(targetWeight, weight + step) : Math.Max(targetWeight, weight - step);
        if (weight <= 0f && targetWeight <= 0f)
            Stop();
    }

    private void Wrap()
    {
        if (length <= 0f)
        {
            time = 0f;
            return;
        }
        time %= length;
        if (time < 0f)
            time += length;
    }
}
