using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// One tower shot, pooled by its kind. It flies on its kind's path for a time fixed at launch,
/// following its target while that lives and then its last position, and on arrival deals the
/// tower's damage and ability effects, shows its hit effect and goes back to its pool.
/// </summary>
public partial class Projectile : CachedComponent
{
    /// <summary>The projectile's kind, set on its template; also its pool key.</summary>
    public ProjectileTypes type;

    /// <summary>Distance units per second, which fix the flight time at launch.</summary>
    public float speed = 0.1f;

    /// <summary>Name of the game sound of a hit, and its volume factor; played where the projectile lands.</summary>
    public string? hitSound;
    public float hitSoundVolume = 1f;

    /// <summary>The mob flown at; dropped when it dies or leaves the scene.</summary>
    public Mob? target;

    /// <summary>The firing tower's shared balance values.</summary>
    public TowerAttributes? towerAttributes;

    public Vector3 startPosition;
    public float timeSinceShot;
    public float timeToHit = float.PositiveInfinity;

    /// <summary>The target's root bone when last seen.</summary>
    public Vector3 targetPosition;

    public Vector3 previousPosition;

    /// <summary>Started; an unstarted projectile, such as a mage tower's held one, does nothing.</summary>
    public bool initialized;

    private Action? targetDied;

    /// <summary>Returns a projectile taken from its pool to its freshly made state.</summary>
    public virtual void Reset()
    {
        ResetTarget();
        towerAttributes = null;
        timeSinceShot = 0f;
        timeToHit = float.PositiveInfinity;
        initialized = false;
    }

    /// <summary>Starts a flight from the position toward the target with the firing tower's values.</summary>
    public void Init(Mob aTarget, TowerAttributes? anAttributes, Vector3 aStartPosition)
    {
        ResetTarget();
        target = aTarget;
        aTarget.mobDied += targetDied ??= ResetTarget;
        towerAttributes = anAttributes;
        transform.Position = aStartPosition;
        startPosition = previousPosition = aStartPosition;
        timeSinceShot = 0f;
        targetPosition = RootBoneOf(aTarget);
        // A launch on the target itself lands at once.
        timeToHit = speed > 0f ? Vector3.Distance(aStartPosition, targetPosition) / speed : 0f;
        initialized = true;
        OnShotEffect();
    }

    protected override void OnPhysicsStep()
    {
        if (!initialized)
            return;
        CalculateTrajectory();
        if (timeSinceShot < timeToHit)
            timeSinceShot += Time.deltaTime;
        else
            Hit();
    }

    /// <summary>Places the projectile on its kind's path at the share of the flight flown.</summary>
    public void CalculateTrajectory()
    {
        // A target whose object is gone is dropped as a dead one is.
        if (target != null && !target.IsAlive())
            ResetTarget();
        if (target != null)
            targetPosition = RootBoneOf(target);
        var t = timeToHit > 0f ? Math.Clamp(timeSinceShot / timeToHit, 0f, 1f) : 1f;
        var position = ProjectilePaths.At(type, startPosition, targetPosition, t);
        transform.Position = position;
        if (type == ProjectileTypes.Blue && position != previousPosition)
            transform.Rotation = Rotations.LookRotation(position - previousPosition);
        previousPosition = position;
    }

    /// <summary>Damage and effects at the end of the flight, then back to the pool.</summary>
    public void Hit()
    {
        // Landed for good, even where no pool takes it back.
        initialized = false;
        InflictedDamage();
        OnHitEffect();
        if (hitSound != null)
            GameAudio.Play(hitSound, hitSoundVolume);
        PoolManager.Despawn(this);
    }

    /// <summary>Forgets the target and its death callback; the flight goes on to the last position seen.</summary>
    private void ResetTarget()
    {
        if (target != null && targetDied != null)
            target.mobDied -= targetDied;
        target = null;
    }

    private static Vector3 RootBoneOf(Mob aMob) => (aMob.rootBone ?? aMob.transform).Position;
}
