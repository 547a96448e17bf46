/*
 * Builds keyframe clips from a mesh look's height and times. Grow ends on the pose that Sway and
 * Crack start from (full scale, no drop, opaque), so either can follow it without a jump.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>The clips of the animated mesh of roots and ice blocks: growing in from the ground, swaying, cracking away.</summary>
internal static class MeshClips
{
    private static readonly Vector3 Flat = new(0.05f, 0.02f, 0.05f);

    /// <summary>
    /// With a GrowTime of 1, the mesh overshoots to 1.1 vertically at 0.7 seconds, then settles.
    /// </summary>
    public static AnimationClip Grow(EffectMeshLook look) => new("Grow", look.GrowTime, WrapMode.Once,
    [
        Key(0f, Flat, -look.Height, 1f),
        Key(look.GrowTime * 0.7f, new Vector3(1.08f, 1.1f, 1.08f), 0f, 1f),
        Key(look.GrowTime, Vector3.One, 0f, 1f),
    ]);

    /// <summary>
    /// First and last keys match, which keeps the loop seamless.
    /// </summary>
    public static AnimationClip Sway(EffectMeshLook look) => new("Stay", look.SecondTime, WrapMode.Loop,
    [
        Key(0f, Vector3.One, 0f, 1f),
        Key(look.SecondTime * 0.5f, new Vector3(1.04f, 0.96f, 1.04f), 0f, 1f),
        Key(look.SecondTime, Vector3.One, 0f, 1f),
    ]);

    /// <summary>
    /// With a SecondTime of 2, it swells until 0.4 seconds, then flattens, sinks and fades out.
    /// </summary>
    public static AnimationClip Crack(EffectMeshLook look) => new("Crack", look.SecondTime, WrapMode.Once,
    [
        Key(0f, Vector3.One, 0f, 1f),
        Key(look.SecondTime * 0.2f, new Vector3(1.1f, 1.04f, 1.1f), 0f, 0.9f),
        Key(look.SecondTime, new Vector3(1.2f, 0.2f, 1.2f), -look.Height, 0f),
    ]);

    private static AnimationKey Key(float time, Vector3 scale, float drop, float alpha) =>
        new(time, scale, new Vector3(0f, drop, 0f), new Color(1f, 1f, 1f, alpha));
}
