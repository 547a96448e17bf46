using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// How one tower type looks: its parts, the part that turns toward targets (if any), the part its
/// clips pose, and where its shots start, in the space of a named part or of the tower itself.
/// </summary>
public sealed record TowerLook(LookShape Shape, string? Head, string? Animated, string? FirePointOn, Vector3 FirePointAt,
    IReadOnlyDictionary<TowerClip, AnimationClip> Clips)
{
    /// <summary>What a type without look data gets: a grey post with its shots starting on top.</summary>
    public static TowerLook Fallback { get; } = new(
        new LookShape([new LookPart("Body", PrimitiveType.Cylinder, Color.gray, new Vector3(0f, 0.5f, 0f), new Vector3(0.8f, 1f, 0.8f), Vector3.Zero, false, [])]),
        null, null, null, new Vector3(0f, 1.4f, 0f),
        new Dictionary<TowerClip, AnimationClip>
        {
            [TowerClip.Idle] = new(nameof(TowerClip.Idle), 1f, WrapMode.Loop),
            [TowerClip.Fire] = new(nameof(TowerClip.Fire), 0.3f),
        });
}
