using Engine;

namespace Game;

/// <summary>An inhibitor mob's slow on a tower: a lower shooting-rate factor while the live inhibitor stays within the radius.</summary>
public sealed class RateOfFireTowerBuff : TowerBuff
{
    /// <summary>The factor taken from the tower.</summary>
    public float shootingRate;

    public float radius;

    /// <summary>The inhibitor mob.</summary>
    public Mob? buffSource;

    // What the slow really took: the factor stops at 0, and only that much is given back.
    private float taken;

    public RateOfFireTowerBuff(float aShootingRate, float aRadius, Mob? aSource)
    {
        shootingRate = aShootingRate;
        radius = aRadius;
        buffSource = aSource;
    }

    public override TowerBuffTypes Type => TowerBuffTypes.RateOfFire;

    public override void Apply()
    {
        var target = LiveTower;
        if (target == null)
            return;
        var before = target.ShootingRate;
        target.ShootingRate = before - shootingRate;
        taken = before - target.ShootingRate;
    }

    public override void Free()
    {
        var target = LiveTower;
        if (target != null)
            target.ShootingRate += taken;
        taken = 0f;
    }

    // A dead inhibitor keeps its place until its object is reused; it must not slow the tower from there.
    public override void Update()
    {
        var target = LiveTower;
        if (target == null)
            return;
        if (buffSource is not { } source || !source.IsAlive() || source.IsDead
            || source.GetSqrPlaneDistanceTo(target.transform.Position) > radius * radius)
            Detach(target);
    }
}
