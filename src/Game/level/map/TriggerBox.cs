using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A box-shaped trigger volume of the level map (the ground, the track pairs): centre and size in the
/// object's own space, so the object's scale stretches it.
/// </summary>
public sealed class TriggerBox : Collider
{
    public Vector3 center;
    public Vector3 size = Vector3.One;
    public bool isTrigger = true;
}
