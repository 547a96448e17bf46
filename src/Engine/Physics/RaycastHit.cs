using System.Numerics;

namespace Engine;

/// <summary>What a ray struck: the world point, how far along the ray, and the collider.</summary>
public readonly record struct RaycastHit(Vector3 point, float distance, Collider collider)
{
    public Transform transform => collider.Transform;
}
