using System.Numerics;

namespace Engine;

/// <summary>
/// Plays named clips on its object: play, cross-fade with a fade time, queued cross-fade, per-state
/// speed and time, and a notice when a clip that plays once has ended. Time advances after each
/// frame's per-frame hooks. When a body is set, the blended pose of the playing clips scales, moves
/// and tints it, so every clip shows without any drawing code of its own.
/// </summary>
public sealed class Animation : Component
{
    public const float DefaultFadeLength = 0.3f;

    private const int MayPlayBits = 64;

    private ValueList<AnimationState> states;
    private ValueList<QueuedFade> queued;
    // A bit for each state, by its place in the list, that may be playing: set when one starts, cleared on the first
    // walk that finds it stopped. A frame walks the one or two playing clips rather than every clip (a crowd of mobs
    // holds eight each); with more clips than bits every state counts as maybe playing.
    private ulong mayPlay;
    private Transform? body;
    private MeshRenderer? tinted;
    private Vector3 bodyScale = Vector3.One;
    private Vector3 bodyPosition;
    private Color bodyColor = Color.white;

    /// <summary>The default clip, played by <see cref="Play()"/>.</summary>
    public AnimationClip? clip { get; set; }

    public ReadOnlySpan<AnimationState> States => states.AsSpan();

    /// <summary>Raised when a clip that plays once reaches its end and stops.</summary>
    public event Action<AnimationState>? ClipEnded;

    /// <summary>Some clip is playing.</summary>
    public bool isPlaying
    {
        get
        {
            for (var i = NextMayPlay(-1); i >= 0; i = NextMayPlay(i))
            {
                if (states[i].enabled)
                    return true;
            }
            return false;
        }
    }

    /// <summary>The state of the clip added under the name, or null.</summary>
    public AnimationState? this[string name]
    {
        get
        {
            foreach (var state in states.AsSpan())
            {
                if (state.name == name)
                    return state;
            }
            return null;
        }
    }

    public int GetClipCount() => states.Count;

    /// <summary>Adds the clip under the name, replacing a clip of that name; the state takes the clip's wrap mode.</summary>
    public void AddClip(AnimationClip animationClip, string newName)
    {
        ArgumentNullException.ThrowIfNull(animationClip);
        ArgumentException.ThrowIfNullOrEmpty(newName);
        var replaced = this[newName];
        if (replaced != null)
        {
            states.RemoveAt(PlaceOf(replaced));
            RemoveQueued(replaced.layer);
        }
        states.Add(new AnimationState(newName, animationClip));
        // The places after a replaced state have moved up.
        mayPlay = 0;
        for (var i = 0; i < Math.Min(states.Count, MayPlayBits); i++)
        {
            if (states[i].enabled)
                mayPlay |= 1UL << i;
        }
    }

    /// <summary>Where the pose goes: the body's scale and position are taken relative to how they stand now, the renderer's colour is tinted.</summary>
    public void SetBody(Transform? bodyTransform, MeshRenderer? bodyRenderer)
    {
        body = bodyTransform;
        tinted = bodyRenderer;
        if (body != null)
        {
            bodyScale = body.LocalScale;
            bodyPosition = body.LocalPosition;
        }
        if (tinted != null)
            bodyColor = tinted.material.color;
    }

    public bool IsPlaying(string name) => this[name]?.enabled ?? false;

    /// <summary>Plays the default clip; false without one.</summary>
    public bool Play() => clip != null && Play(clip.name);

    /// <summary>Plays the clip at full weight at once and stops the other clips of its layer; false for an unknown name.</summary>
    public bool Play(string name)
    {
        var state = this[name];
        if (state == null)
            return false;
        RemoveQueued(state.layer);
        foreach (var other in states.AsSpan())
        {
            if (other != state && other.layer == state.layer)
                other.Stop();
        }
        state.Start();
        MarkMayPlay(state);
        state.FadeTo(1f, 0f);
        return true;
    }

    /// <summary>Fades the clip in and the other clips of its layer out over the fade length; a clip that plays goes on from where it is.</summary>
    public void CrossFade(string name, float fadeLength = DefaultFadeLength)
    {
        var state = this[name];
        if (state == null)
            return;
        RemoveQueued(state.layer);
        StartFade(state, fadeLength);
    }

    /// <summary>Cross-fades to the clip once every other clip of its layer has stopped.</summary>
    public void CrossFadeQueued(string name, float fadeLength = DefaultFadeLength)
    {
        var state = this[name];
        if (state != null)
            queued.Add(new QueuedFade(state, fadeLength));
    }

    /// <summary>Stops every clip and forgets the queued cross-fades.</summary>
    public void Stop()
    {
        queued.Clear();
        foreach (var state in states.AsSpan())
            state.Stop();
    }

    public void Stop(string name) => this[name]?.Stop();

    /// <summary>Advances every playing clip by the seconds, starts queued fades whose turn has come and poses the body.</summary>
    public void Advance(float deltaTime)
    {
        // In list order; a clip started by someone told of an ending is advanced in this walk when it comes later.
        for (var i = NextMayPlay(-1); i >= 0 && i < states.Count; i = NextMayPlay(i))
        {
            var state = states[i];
            if (!state.enabled)
            {
                ForgetMayPlay(i);
                continue;
            }
            if (state.Advance(deltaTime))
                ClipEnded?.Invoke(state);
        }
        StartDueQueuedFades();
        Sample();
    }

    /// <summary>Poses the body from the playing clips, blended by weight; leaves it as it stands when nothing plays.</summary>
    public void Sample()
    {
        if (body == null && tinted == null)
            return;
        var pose = BlendedPose(out var totalWeight);
        if (totalWeight <= 0f)
            return;
        if (body != null)
        {
            body.LocalScale = bodyScale * pose.scale;
            body.LocalPosition = bodyPosition + pose.offset;
        }
        if (tinted != null)
            tinted.material.color = bodyColor * pose.tint;
    }

    protected override void OnAfterFrame() => Advance(Time.deltaTime);

    private AnimationKey BlendedPose(out float totalWeight)
    {
        totalWeight = 0f;
        var blended = new AnimationKey(0f, Vector3.Zero, Vector3.Zero, new Color(0f, 0f, 0f, 0f));
        for (var i = NextMayPlay(-1); i >= 0; i = NextMayPlay(i))
        {
            var state = states[i];
            if (!state.enabled || state.weight <= 0f || !state.clip.HasKeys)
                continue;
            var key = state.clip.Sample(state.time);
            var w = state.weight;
            totalWeight += w;
            blended = new AnimationKey(0f, blended.scale + key.scale * w, blended.offset + key.offset * w,
                new Color(blended.tint.r + key.tint.r * w, blended.tint.g + key.tint.g * w, blended.tint.b + key.tint.b * w, blended.tint.a + key.tint.a * w));
        }
        if (totalWeight <= 0f)
            return blended;
        var share = 1f / totalWeight;
        return new AnimationKey(0f, blended.scale * share, blended.offset * share,
            new Color(blended.tint.r * share, blended.tint.g * share, blended.tint.b * share, blended.tint.a * share));
    }

    private void StartFade(AnimationState state, float fadeLength)
    {
        state.Start();
        MarkMayPlay(state);
        state.FadeTo(1f, fadeLength);
        foreach (var other in states.AsSpan())
        {
            if (other != state && other.layer == state.layer && other.enabled)
                other.FadeTo(0f, fadeLength);
        }
    }

    private void StartDueQueuedFades()
    {
        for (var i = 0; i < queued.Count; i++)
        {
            var entry = queued[i];
            if (OthersPlaying(entry.state))
                continue;
            queued.RemoveAt(i);
            StartFade(entry.state, entry.fadeLength);
            return;
        }
    }

    private bool OthersPlaying(AnimationState state)
    {
        foreach (var other in states.AsSpan())
        {
            if (other != state && other.layer == state.layer && other.enabled)
                return true;
        }
        return false;
    }

    private void MarkMayPlay(AnimationState state)
    {
        var index = PlaceOf(state);
        if (index is >= 0 and < MayPlayBits)
            mayPlay |= 1UL << index;
    }

    private int PlaceOf(AnimationState state)
    {
        var all = states.AsSpan();
        for (var i = 0; i < all.Length; i++)
        {
            if (ReferenceEquals(all[i], state))
                return i;
        }
        return -1;
    }

    private void ForgetMayPlay(int index)
    {
        if (index < MayPlayBits)
            mayPlay &= ~(1UL << index);
    }

    // The place of the next state after the one given (-1: from the start) that may be playing; -1 when none is left.
    private int NextMayPlay(int after)
    {
        var next = after + 1;
        if (next >= states.Count)
            return -1;
        if (next >= MayPlayBits)
            return next;
        var bits = mayPlay >> next;
        if (bits == 0)
            return states.Count > MayPlayBits ? MayPlayBits : -1;
        return next + BitOperations.TrailingZeroCount(bits);
    }

    private void RemoveQueued(int layer)
    {
        for (var i = queued.Count - 1; i >= 0; i--)
        {
            if (queued[i].state.layer == layer)
                queued.RemoveAt(i);
        }
    }
}
