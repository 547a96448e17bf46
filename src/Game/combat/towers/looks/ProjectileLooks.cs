using System.Numerics;
using Engine;

namespace Game;

/// <summary>Dresses a projectile's template in the look of its kind.</summary>
public static class ProjectileLooks
{
    public static void Build(SceneObject root, ProjectileTypes type)
    {
        var ball = Primitives.Create(PrimitiveType.Sphere, "Ball");
        ball.Transform.SetParent(root.Transform, false);
        ball.Transform.LocalScale = new Vector3(0.2f, 0.2f, 0.2f);
    }
}
