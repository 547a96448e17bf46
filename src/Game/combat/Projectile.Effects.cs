/*
 * Init runs the shot effect last, once the start and target positions are set; Hit runs the hit
 * effect after the damage and before despawning, while the transform still marks the landing
 * point. Each maps the projectile's kind to an optional effect and spawns it through the pool, and
 * a kind without a mapping shows nothing.
 */
using Engine;

namespace Game;

// The shot and hit effects of the kinds that have them.
public partial class Projectile
{
    /// <summary>A cannon's muzzle flash at the start, turned toward the target.</summary>
    private void OnShotEffect()
    {
        if (target == null)
            return;
        EffectTypes? kind = type switch
        {
            ProjectileTypes.CannonBall => EffectTypes.CannonFire,
            ProjectileTypes.ArtilleryBall => EffectTypes.ArtilleryFire,
            _ => null,
        };
        if (kind is { } flash && PoolManager.SpawnAt(flash, startPosition) is { } effect)
            effect.transform.LookAt(targetPosition);
    }

    /// <summary>The kind's explosion where the projectile landed; splashes sized to the splash radius.</summary>
    private void OnHitEffect()
    {
        // The damage dealt just before may have dropped the target; null fails the water pattern,
        // so the ball then gets the ordinary explosion.
        EffectTypes? kind = type switch
        {
            ProjectileTypes.CannonBall or ProjectileTypes.ArtilleryBall =>
                target is { currentTrackType: TrackType.Water } ? EffectTypes.CannonWaterExplosion : EffectTypes.CannonExplosion,
            ProjectileTypes.IncinerationBall => EffectTypes.IncinerationExplosion,
            ProjectileTypes.IceMissile2 => EffectTypes.IceMissile2Splash,
            ProjectileTypes.Explosion1 => EffectTypes.Explosion1,
            ProjectileTypes.Explosion2 => EffectTypes.Explosion2,
            ProjectileTypes.Explosion3 => EffectTypes.Explosion3,
            ProjectileTypes.Explosion4 => EffectTypes.Explosion4,
            _ => null,
        };
        if (kind is not { } explosion || PoolManager.SpawnAt(explosion, transform.Position) is not { } effect)
            return;
        // The size is the splash's diameter: a radius of 3 gives 6, and a tower without area
        // damage gives 1. Other kinds keep the size their effect spawned with.
        if (SizedToSplash(type))
            effect.StartSize = towerAttributes?.GetAbility(TowerAbilityTypes.AreaDamage) is AreaDamage area ? 2f * area.radiusArea : 1f;
    }

    private static bool SizedToSplash(ProjectileTypes aKind) =>
        aKind is ProjectileTypes.IncinerationBall or ProjectileTypes.Explosion1 or ProjectileTypes.Explosion2
            or ProjectileTypes.Explosion3 or ProjectileTypes.Explosion4;
}
