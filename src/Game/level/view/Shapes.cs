using System.Numerics;
using Engine;

namespace Game;

/// <summary>Simple coloured shapes placed under a parent: how the map and its objects are drawn until they have models.</summary>
internal static class Shapes
{
    public static SceneObject Add(Transform parent, PrimitiveType type, string name, Color color, Vector3 localPosition, Vector3 scale)
    {
        var shape = Primitives.Create(type, name, color);
        shape.Transform.SetParent(parent, false);
        shape.Transform.LocalPosition = localPosition;
        shape.Transform.LocalScale = scale;
        return shape;
    }

    /// <summary>A flat box from one point to another on the ground, <paramref name="width"/> wide.</summary>
    public static SceneObject Strip(Transform parent, string name, Color color, Vector3 from, Vector3 to, float width, float thickness, float height)
    {
        var length = Vector3.Distance(from, to);
        var strip = Add(parent, PrimitiveType.Cube, name, color, (from + to) * 0.5f + new Vector3(0f, height, 0f), new Vector3(width, thickness, length));
        var along = to - from;
        if (along.LengthSquared() > 1e-8f)
            strip.Transform.LocalRotation = Rotations.LookRotation(new Vector3(along.X, 0f, along.Z));
        return strip;
    }
}
