using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The scene component of one enemy, pooled by its type: it walks the lanes of the tracks, chooses
/// its next track at each waypoint, takes typed and untyped damage and dies with its loot.
/// </summary>
public partial class Mob : CachedComponent
{
    /// <summary>The fastest turn of a mob, radians per second.</summary>
    public const float ROTATION_SPEED = 3.7699115f;

    /// <summary>The mob's type, set on its template; also its pool key.</summary>
    public MobTypes type;

    public Vector3 healthBarOffset;

    public Track? currentTrack;
    public TrackType currentTrackType = TrackType.Ground;
    public Vector3 destinationPosition;
    public int subtrackIndex;
    public int subtrackState;
    public int waveIndex;

    public bool isInvulnerable;
    public bool isMarkedToDeath;
    public bool isDead;
    public bool isSpawning;
    public bool isFrozen;
    public bool isSummoning;

    public MobAttributes? attributes;
    public IndependentWave? independentWave;

    public bool needTeleportation;
    public Waypoint? teleportationWaypoint;
    public bool needToSwitchTrackType;
    public Vector3 trackTypeSwitchPosition;

    /// <summary>Raised when the mob dies or is removed from the scene.</summary>
    public event Action? mobDied;

    /// <summary>Returns a mob taken from its pool to its freshly made state and enters it into the level's mob list.</summary>
    public virtual void Reset()
    {
    }

    /// <summary>Plays the spawn clip and holds the mob still until it has played.</summary>
    public virtual void MakeMeSpawning()
    {
    }

    public float Speed => 0f;

    public float SpeedRate { get; set; } = 1f;

    public bool IsSpawning => isSpawning;

    public bool IsFrozen => isFrozen;

    public bool IsDead => isDead;

    public bool IsFlying => false;

    public bool IsSwimming => false;

    public bool IsBoss => false;

    public bool IsUnfreezable => false;

    public bool IsLowPriority => false;

    public float Health { get; set; }

    public float HealthPercentage { get; set; }

    public float Armor { get; set; }

    /// <summary>The end waypoint of the track being walked.</summary>
    public Waypoint? CurrentWaypoint => currentTrack?.endWaypoint;

    /// <summary>The lane-end and lane-start step; tracing counts no visits and runs no events.</summary>
    public void ChooseNextDestination(bool isTracing)
    {
    }

    /// <summary>Turns the mob at once to face its destination.</summary>
    public void RotateToCurrentDirection()
    {
    }

    public void TeleportMeTo(Waypoint? aWaypoint)
    {
    }

    public void StartSummoning(IndependentWave aWave)
    {
    }

    public void StopSummoning()
    {
    }

    public void Freeze()
    {
    }

    public void Unfreeze()
    {
    }

    /// <summary>Squared distance to the point in the ground plane, heights ignored.</summary>
    public float GetSqrPlaneDistanceTo(Vector3 aWorldPosition) => 0f;

    public bool HasImmunity(DamageTypes aDamageType) => false;

    public void ReduceArmor(float aValue)
    {
    }

    /// <summary>A typed hit, through the damage table and the mob's armour.</summary>
    public void ReceiveDamage(float aDamageValue, DamageTypes aDamageType)
    {
    }

    /// <summary>An untyped hit (skills, burning): no table, no armour, no immunity.</summary>
    public void ReceiveDamage(float anInflictedDamage)
    {
    }

    /// <summary>Starts dying: at once, or after the delay in game seconds while still walking.</summary>
    public void Die(bool giveLoot, float aDelay)
    {
    }

    public void DieNow(bool giveLoot)
    {
    }

    /// <summary>Leaves the battle without dying: out of the mob list and its wave, invulnerable, still walking.</summary>
    public void ReachGoal()
    {
    }

    /// <summary>Ends the mob's presence at once and returns it to its pool.</summary>
    public void RemoveFromScene()
    {
    }

    /// <summary>The sum of the squared lengths of the straight pieces of the rest of the route; +infinity without a track or on a loop.</summary>
    public float TraceSqrDistanceToFinish() => float.PositiveInfinity;
}
