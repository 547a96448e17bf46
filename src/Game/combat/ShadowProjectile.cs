using Engine;

namespace Game;

/// <summary>A magic projectile with two particle systems, both sized by the charge stage; their colours stay.</summary>
public class ShadowProjectile : MagicProjectile
{
    public ParticleSystem? projectileEffect2;
    public float baseStartSize2;

    public override void Reset()
    {
        base.Reset();
        Restart(projectileEffect2);
    }

    public override void SetStage(float aRechargePercent)
    {
        Resize(projectileEffect, baseStartSize * aRechargePercent);
        Resize(projectileEffect2, baseStartSize2 * aRechargePercent);
    }

    protected override void OnCreate()
    {
        if (projectileEffect != null)
            baseStartSize = projectileEffect.startSize;
        if (projectileEffect2 != null)
            baseStartSize2 = projectileEffect2.startSize;
    }

    // The first live particle takes the size at once, so the held shot is seen to grow.
    private static void Resize(ParticleSystem? aSystem, float aSize)
    {
        if (aSystem == null)
            return;
        aSystem.startSize = aSize;
        var particles = aSystem.Particles;
        if (particles.Length > 0)
            particles[0].startSize = aSize;
    }
}
