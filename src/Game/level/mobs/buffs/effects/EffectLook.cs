using System.Numerics;
using Engine;

namespace Game;

/// <summary>How one effect kind looks and plays: a coloured primitive above the point it follows.</summary>
public sealed record EffectLook(
    PrimitiveType Shape,
    Color Color,
    Vector3 Size,
    float Height,
    bool Flat,
    bool Loop,
    float Lifetime,
    float StartSize,
    float Pulse)
{
    /// <summary>What a kind with a bad look gets: a small grey ball that plays once, briefly.</summary>
    public static EffectLook Fallback { get; } = new(PrimitiveType.Sphere, Color.gray, new Vector3(0.5f), 0.5f, false, false, 0.5f, 1f, 0f);
}
