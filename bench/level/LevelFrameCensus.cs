using System.Globalization;
using Engine;
using Game;

namespace Bench;

/// <summary>What a held-still level frame holds: mobs in play, towers, projectiles in flight, live particles and health bars over mobs.</summary>
public readonly record struct LevelFrameCensus(int Mobs, int Towers, int Projectiles, int Particles, int HealthBars)
{
    public static LevelFrameCensus Take(Camera camera)
    {
        var level = GlobalManager.currentLevelController;
        var projectiles = SceneObject.FindObjectsOfType<Projectile>().Count(projectile => projectile.Enabled);
        return new LevelFrameCensus(level?.mobList.Count ?? 0, level?.towerList.Count ?? 0, projectiles,
            ParticleCloud.LiveParticles(camera.cullingMask), UIInfoPanel.Current?.MobBarsInUse ?? 0);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Mobs} mobs in play, {Towers} towers, {Projectiles} projectiles in flight, {Particles} live particles, {HealthBars} health bars");
}
