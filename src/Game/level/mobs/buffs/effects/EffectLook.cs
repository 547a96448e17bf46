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
    float Pulse);
