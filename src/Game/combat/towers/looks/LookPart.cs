using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// One piece of a tower's or projectile's look: a primitive of a size and colour placed and turned in
/// its parent's space, or, without a shape, a pivot that groups and carries its own parts.
/// </summary>
public sealed record LookPart(string Name, PrimitiveType? Shape, Color Color, Vector3 At, Vector3 Size, Vector3 Turn, bool Glow,
    IReadOnlyList<LookPart> Parts)
{
    /// <summary>Whether this part or one of its own parts has the name.</summary>
    public bool Holds(string name)
    {
        if (Name == name)
            return true;
        foreach (var part in Parts)
        {
            if (part.Holds(name))
                return true;
        }
        return false;
    }

    /// <summary>Builds the part under the parent: a pivot keeps scale 1 so its own parts are not stretched.</summary>
    public Transform Build(Transform parent)
    {
        var made = Shape is { } shape ? Primitives.Create(shape, Name, Color) : new SceneObject(Name);
        if (Glow && made.GetComponent<MeshRenderer>() is { } renderer)
            renderer.material.unlit = true;
        var transform = made.Transform;
        transform.SetParent(parent, false);
        transform.LocalPosition = At;
        transform.LocalRotation = Rotations.FromEuler(Turn);
        if (Shape != null)
            transform.LocalScale = Size;
        foreach (var part in Parts)
            part.Build(transform);
        return transform;
    }
}
