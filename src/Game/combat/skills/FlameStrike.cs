using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The flame strike in the level: a fireball falls from above onto the point, explodes in a splash that
/// hurts every mob within the radius and, with burning upgrades, leaves burning ground that hurts them
/// again once a second. It ends when the burning ground has gone out, or, when an effect could not be
/// made, as soon as the burning is over and nothing it shows is left.
/// </summary>
public sealed class FlameStrike : DamageBaseSkill
{
    /// <summary>Share of the splash played before the burning ground appears.</summary>
    public const float GROUND_START_SHARE = 0.1f;

    /// <summary>The burning ground lies this much above the point, over the splash's scorch.</summary>
    public const float GROUND_LIFT = 0.05f;

    /// <summary>Seconds between two burning hits; the first comes after one such wait.</summary>
    public const float BURN_TICK_SECONDS = 1f;

    /// <summary>The burning lasts this much beyond its duration, so a last tick on the duration still comes.</summary>
    public const float BURN_TAIL_SECONDS = 0.5f;

    // Float steps add up to a hair under the flight time on the step that reaches it.
    private const float FlightTolerance = 1e-4f;

    /// <summary>Seconds the fireball falls; set by the template.</summary>
    public float timeToHit = 2f;

    private Effect? fireball;
    private Effect? flameSplash;
    private Effect? flameGround;
    private Vector3 fireballStartPosition;
    private float timeSinceActive;
    private float timeSinceLastBurnHit;
    private float timeSinceStartBurnHitting;
    private bool hasBurnHitting;
    private bool hasHit;

    public override SkillTypes Type => SkillTypes.FlameStrike;

    /// <summary>Becoming active starts the fireball above the world origin at the camera rig's first height, wherever the point is.</summary>
    public override bool IsActive
    {
        get => base.IsActive;
        set
        {
            base.IsActive = value;
            if (!value)
                return;
            fireballStartPosition = new Vector3(0f, TouchController.CameraStartPosition.Y, 0f);
            fireball = PoolManager.SpawnAt(EffectTypes.Fireball, fireballStartPosition);
        }
    }

    /// <summary>Forgets the effects of the last use without stopping them; they end by themselves.</summary>
    public override void Reset()
    {
        base.Reset();
        fireball = null;
        flameSplash = null;
        flameGround = null;
        fireballStartPosition = Vector3.Zero;
        timeSinceActive = 0f;
        timeSinceLastBurnHit = 0f;
        timeSinceStartBurnHitting = 0f;
        hasBurnHitting = false;
        hasHit = false;
    }

    protected override void OnCreate() => Reset();

    protected override void OnPhysicsStep()
    {
        if (!IsActive)
            return;
        var step = Time.deltaTime;
        if (!hasHit)
            Fly(step);
        if (flameSplash != null)
            UpdateSplash();
        if (flameGround != null && EndsWithTheGround())
            return;
        if (hasBurnHitting)
            Burn(step);
        if (hasHit && !hasBurnHitting && flameSplash == null && flameGround == null)
            RemoveFromScene();
    }

    private void Fly(float step)
    {
        if (timeSinceActive < timeToHit - FlightTolerance)
        {
            timeSinceActive += step;
            if (fireball == null)
                return;
            var target = transform.Position;
            fireball.transform.Position = Vector3.Lerp(fireballStartPosition, target, Math.Clamp(timeSinceActive / timeToHit, 0f, 1f));
            if (Vector3.DistanceSquared(fireball.transform.Position, target) > 1e-6f)
                fireball.transform.LookAt(target);
            return;
        }
        Impact();
    }

    private void Impact()
    {
        hasHit = true;
        fireball?.Stop();
        fireball = null;
        var radius = Radius;
        flameSplash = AreaEffects.Spawn(EffectTypes.FlameSplash, transform.Position, radius);
        // Without a splash to wait for, the ground burns at once.
        if (flameSplash == null)
            SpawnGround(radius);
        HitInArea(Damage);
        hasBurnHitting = true;
        GameCamera.Shake();
        PlayDetonateSound();
    }

    private void UpdateSplash()
    {
        var splash = flameSplash!;
        if (flameGround == null && splash.TimeLeft > GROUND_START_SHARE * splash.Duration)
            SpawnGround(Radius);
        if (!splash.IsPlaying)
            flameSplash = null;
    }

    private void SpawnGround(float radius) =>
        flameGround = AreaEffects.Spawn(EffectTypes.FlameGround, transform.Position + new Vector3(0f, GROUND_LIFT, 0f), radius);

    // The ground burns until the burning is over, then goes out; once it shows no more flames the strike is done.
    private bool EndsWithTheGround()
    {
        var ground = flameGround!;
        if (!hasBurnHitting)
            ground.Stop();
        if (ground.IsPlaying)
            return false;
        flameGround = null;
        RemoveFromScene();
        return true;
    }

    private void Burn(float step)
    {
        var attributes = GetAttributes<FlameStrikeAttributes>();
        if (timeSinceStartBurnHitting >= (attributes?.additionalDamageDuration ?? 0f) + BURN_TAIL_SECONDS)
        {
            hasBurnHitting = false;
            return;
        }
        if (timeSinceLastBurnHit >= BURN_TICK_SECONDS)
        {
            HitInArea(attributes?.additionalDamagePerSecond ?? 0f);
            timeSinceLastBurnHit = 0f;
        }
        timeSinceLastBurnHit += step;
        timeSinceStartBurnHitting += step;
    }
}
