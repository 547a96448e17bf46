using System.Numerics;

namespace Engine;

/// <summary>One pose of a clip at a time: a scale and an offset of the animated body, and a tint of its colour.</summary>
public readonly record struct AnimationKey(float time, Vector3 scale, Vector3 offset, Color tint)
{
    /// <summary>The body as it stands, untinted.</summary>
    public static AnimationKey Rest(float time) => new(time, Vector3.One, Vector3.Zero, Color.white);

    public static AnimationKey Lerp(AnimationKey from, AnimationKey to, float t) => new(
        from.time + (to.time - from.time) * t,
        Vector3.Lerp(from.scale, to.scale, t),
        Vector3.Lerp(from.offset, to.offset, t),
        Color.Lerp(from.tint, to.tint, t));
}
