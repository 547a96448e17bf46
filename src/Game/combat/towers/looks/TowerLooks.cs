using System.Numerics;
using Engine;

namespace Game;

/// <summary>Dresses a tower's template in the look of its type.</summary>
public static class TowerLooks
{
    /// <summary>Builds the look of <paramref name="type"/> under <paramref name="root"/> and answers the parts its behaviour moves.</summary>
    public static TowerLookParts Build(SceneObject root, TowerTypes type)
    {
        var body = Primitives.Create(PrimitiveType.Cylinder, "Body");
        body.Transform.SetParent(root.Transform, false);
        body.Transform.LocalScale = new Vector3(0.8f, 1f, 0.8f);
        body.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        var firePoint = new SceneObject("FirePoint").Transform;
        firePoint.SetParent(root.Transform, false);
        firePoint.LocalPosition = new Vector3(0f, 1.4f, 0f);
        return new TowerLookParts(firePoint, null, null);
    }
}
