using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The animated mesh of a roots or ice-block effect: a coloured primitive that grows in over
/// <see cref="GrowTime"/> seconds, then sways (roots) or cracks away (ice block) over <see cref="SecondTime"/>.
/// </summary>
public sealed record EffectMeshLook(PrimitiveType Shape, Color Color, Vector3 Size, float Height, float GrowTime, float SecondTime);
