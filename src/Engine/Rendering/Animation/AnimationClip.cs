namespace Engine;

/// <summary>
/// A named animation of a given length. Its keys, in time order, pose the animated body; a clip
/// without keys only keeps time, which is all the game needs of it headless.
/// </summary>
public sealed class AnimationClip
{
    private readonly AnimationKey[] keys;

    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Once, AnimationKey[]? keys = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        this.name = name;
        this.length = Math.Max(0f, length);
        this.wrapMode = wrapMode;
        this.keys = keys ?? [];
    }

    public string name { get; }

    /// <summary>Seconds from the first frame to the last.</summary>
    public float length { get; }

    /// <summary>The wrap mode a state takes when the clip is added to an animation.</summary>
    public WrapMode wrapMode { get; set; }

    public bool HasKeys => keys.Length > 0;

    /// <summary>The pose at the time, between the two nearest keys; the rest pose without keys.</summary>
    public AnimationKey Sample(float time)
    {
        if (keys.Length == 0)
            return AnimationKey.Rest(time);
        if (time <= keys[0].time)
            return keys[0];
        for (var i = 1; i < keys.Length; i++)
        {
            var next = keys[i];
            if (time > next.time)
                continue;
            var previous = keys[i - 1];
            var span = next.time - previous.time;
            return span <= 0f ? next : AnimationKey.Lerp(previous, next, (time - previous.time) / span);
        }
        return keys[^1];
    }
}
