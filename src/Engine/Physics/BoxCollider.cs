using System.Numerics;

namespace Engine;

/// <summary>A box in its object's space: <see cref="center"/> and <see cref="size"/> before the object's scale and turn.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center;

    public Vector3 size = Vector3.One;
}
