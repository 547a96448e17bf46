using System.Numerics;

namespace Game;

/// <summary>
/// A tower that holds its next magic projectile at the fire point, lets it grow with the recharge
/// and releases it at the target.
/// </summary>
public class MageTower : BaseTower
{
    /// <summary>The projectile held at the fire point, not yet started; none when the pool gave none.</summary>
    public MagicProjectile? projectile;

    /// <summary>The held projectile grows with the charge: 1 at full charge at factor 1, beyond while buffs slow the tower.</summary>
    public override void CheckRecharge()
    {
        currentRechargeTime += Engine.Time.deltaTime;
        if (totalRechargeTime <= currentRechargeTime)
        {
            currentRechargeTime = totalRechargeTime;
            readyToAtack = true;
        }
        projectile?.SetStage(currentRechargeTime * (attributes?.rateOfFire ?? 0f));
    }

    /// <summary>The held projectile goes to the first target, a fresh one to each next target, and a last fresh one is held.</summary>
    public override void Attack()
    {
        ShowAttack();
        foreach (var target in targetsList)
        {
            if (projectile == null)
            {
                Launch(null, target);
                continue;
            }
            projectile.transform.SetParent(null, worldPositionStays: true);
            projectile.SetStage(1f);
            Launch(projectile, target);
            projectile = PoolManager.Spawn(projectileType) as MagicProjectile;
        }
        Hold(0f);
        RestartRecharge();
    }

    public override void OnSpawn()
    {
        base.OnSpawn();
        projectile = PoolManager.Spawn(projectileType) as MagicProjectile;
        Hold(1f);
    }

    public override void OnDespawn()
    {
        PoolManager.Despawn(projectile);
        projectile = null;
        base.OnDespawn();
    }

    // Held unstarted at the fire point, it moves with the tower.
    private void Hold(float aStage)
    {
        if (projectile == null)
            return;
        projectile.SetStage(aStage);
        projectile.transform.SetParent(firePoint ?? transform, worldPositionStays: false);
        projectile.transform.LocalPosition = Vector3.Zero;
    }
}
