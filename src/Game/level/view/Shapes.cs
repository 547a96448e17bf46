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
}
