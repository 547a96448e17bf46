using Engine;

namespace Game;

/// <summary>Dresses a projectile's template in the look of its kind; the look points along the projectile's forward axis.</summary>
public static class ProjectileLooks
{
    public static void Build(SceneObject root, ProjectileTypes type) => TowerLookData.Get(type).Build(root.Transform);
}
