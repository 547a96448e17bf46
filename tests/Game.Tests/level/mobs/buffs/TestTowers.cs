using System.Numerics;
using Engine;

namespace Game.Tests;

/// <summary>Towers standing on the ground of a running level, as the pool hands them out, with only what mobs act on.</summary>
internal static class TestTowers
{
    public static BaseTower At(float x, float z, float protectionCooldown = 0f, float rateOfFire = 2f)
    {
        var tower = new SceneObject("Tower").AddComponent<BaseTower>();
        tower.attributes = new TowerAttributes { rateOfFire = rateOfFire, protectionCooldown = protectionCooldown };
        tower.transform.Position = new Vector3(x, 0f, z);
        tower.OnSpawn();
        return tower;
    }
}
