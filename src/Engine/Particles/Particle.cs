using System.Numerics;

namespace Engine;

/// <summary>One live particle, in world space. Its age runs from 0 to <see cref="startLifetime"/>, when it dies.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float startSize;
    public Color startColor;
    public float startLifetime;
    public float age;
    public float rotation;

    /// <summary>How far through its life it is, 0 to 1.</summary>
    public readonly float NormalizedAge => startLifetime > 0f ? Math.Clamp(age / startLifetime, 0f, 1f) : 1f;
}
