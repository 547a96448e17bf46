using Engine;

namespace Game;

/// <summary>A projectile whose particles grow and show with the charge stage of the mage tower holding it.</summary>
public class MagicProjectile : Projectile
{
    public ParticleSystem? projectileEffect;
    public float baseStartSize;
    public Color baseStartColor;

    public override void Reset()
    {
        base.Reset();
        Restart(projectileEffect);
    }

    /// <summary>Size and opacity follow the stage: 0 just after a shot, 1 at full charge.</summary>
    public virtual void SetStage(float aRechargePercent)
    {
        if (projectileEffect == null)
            return;
        projectileEffect.startSize = baseStartSize * aRechargePercent;
        projectileEffect.startColor = baseStartColor.WithAlpha(aRechargePercent);
    }

    protected override void OnCreate()
    {
        if (projectileEffect == null)
            return;
        baseStartSize = projectileEffect.startSize;
        baseStartColor = projectileEffect.startColor;
    }

    protected static void Restart(ParticleSystem? aSystem)
    {
        if (aSystem == null)
            return;
        aSystem.Stop();
        aSystem.Clear();
        aSystem.Play();
    }
}
