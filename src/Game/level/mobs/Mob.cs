using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The scene component of one enemy, pooled by its type: it walks the lanes of the tracks, chooses
/// its next track at each waypoint, takes typed and untyped damage and dies with its loot. This
/// part holds its state and lifecycle; movement, damage and animation live beside it in level/mobs.
/// </summary>
public partial class Mob : CachedComponent
{
    /// <summary>The fastest turn of a mob, radians per second (1.2 π).</summary>
    public const float ROTATION_SPEED = 3.7699115f;

    /// <summary>The mob's type, set on its template; also its pool key.</summary>
    public MobTypes type;

    /// <summary>Played at death through the audio controller's throttle; none for a silent mob.</summary>
    public AudioClip? deathSound;
    public float deathSoundVolume = 1f;

    /// <summary>The track being walked; none means the mob does not move.</summary>
    public Track? currentTrack;

    /// <summary>The terrain the mob is on; lags behind the track's type until the switch point.</summary>
    public TrackType currentTrackType = TrackType.Ground;

    public Vector3 destinationPosition;

    /// <summary>The lane, 0 to 3, kept from track to track.</summary>
    public int subtrackIndex;

    /// <summary>0: heading for the start point of its lane on the current track; 1: for the lane's end point.</summary>
    public int subtrackState;

    /// <summary>The spawned wave that counts this mob.</summary>
    public int waveIndex;

    public bool isInvulnerable;
    public bool isMarkedToDeath;
    public bool isDead;
    public bool isSpawning;
    public bool isFrozen;
    public bool isSummoning;

    public MobAttributes? attributes;

    public readonly List<DamageTypes> immuneList = new();

    public int summonUses;
    public float summonCooldown;
    public int shieldOnTargetUses;
    public float shieldOnTargetCooldown;

    public IndependentWave? independentWave;

    public bool needTeleportation;
    public Waypoint? teleportationWaypoint;
    public bool needToSwitchTrackType;
    public Vector3 trackTypeSwitchPosition;

    public Effect? armorAuraEffect;
    public Effect? speedAuraEffect;

    private float health = 100f;
    private float armor;
    private float speed;
    private float speedRate = 1f;
    private float invercedStartLifePoints;
    private bool removeFromListResult;
    private bool hasBeenActivated;

    // Dying or at a goal: whatever made the mob invulnerable then must outlast its shield.
    private bool hasLeftBattle;

    // The mob's own node of the level's mob list, so entering and leaving it allocates nothing.
    private LinkedListNode<Mob>? mobListNode;

    // The mob's place in a level's mob grid (the grid, its cell and index in the cell, -1 when out) and its
    // order of entering play.
    internal MobGrid? grid;
    internal MobGrid.Cell? gridCell;
    internal int gridIndex = -1;
    internal int gridMember = -1;
    internal long gridOrder;

    // The object's transform, which never changes: auras ask a crowd's positions every step.
    private Transform? body;

    // Kept in a list rather than a multicast delegate: projectiles subscribe and leave on every shot,
    // and combining delegates would allocate each time.
    private readonly List<Action> deathListeners = new();

    /// <summary>Raised when the mob dies or is removed from the scene.</summary>
    public event Action? mobDied
    {
        add
        {
            if (value != null)
                deathListeners.Add(value);
        }
        remove
        {
            var index = value == null ? -1 : deathListeners.LastIndexOf(value);
            if (index >= 0)
                deathListeners.RemoveAt(index);
        }
    }

    /// <summary>The type's shared balance data; setting it starts a new life.</summary>
    public MobAttributes? Attributes
    {
        get => attributes;
        set
        {
            attributes = value;
            Reset();
        }
    }

    internal Transform Body => body ??= Transform;

    public float Speed => speed;

    /// <summary>Factor on the type's speed set by speed buffs; never below 0.</summary>
    public float SpeedRate
    {
        get => speedRate;
        set
        {
            speedRate = Math.Max(0f, value);
            speed = MovingSpeed * speedRate;
        }
    }

    public bool IsSpawning => isSpawning;

    public bool IsFrozen => isFrozen;

    public bool IsFlying => HasAbility(MobAbilityTypes.Flying);

    public bool IsSwimming => HasAbility(MobAbilityTypes.Swimming);

    public bool IsBoss => HasAbility(MobAbilityTypes.Boss);

    public bool IsUnfreezable => HasAbility(MobAbilityTypes.Unfreezable);

    public bool IsLowPriority => attributes?.isLowPriority ?? false;

    public float ShieldOnTargetCooldown
    {
        get => shieldOnTargetCooldown;
        set => shieldOnTargetCooldown = Math.Clamp(value, 0f, float.MaxValue);
    }

    public int ShieldOnTargetUses
    {
        get => shieldOnTargetUses;
        set => shieldOnTargetUses = Math.Max(0, value);
    }

    private float MovingSpeed => attributes?.movingSpeed ?? 0f;

    private float LifePoints => attributes?.lifePoints ?? 0f;

    /// <summary>Readies a mob taken back from its pool for a new life.</summary>
    public virtual void Reset() => StartNewLife();

    /// <summary>Prepares the mob for a new life and enters it into the running level's mob list.</summary>
    protected void StartNewLife()
    {
        immuneList.Clear();
        RemoveAllBuffs();
        Health = LifePoints;
        armor = attributes?.armorValue ?? 0f;
        currentTrack = null;
        subtrackState = 0;
        isDead = false;
        isSpawning = false;
        isSummoning = false;
        speed = MovingSpeed;
        isInvulnerable = false;
        isMarkedToDeath = false;
        CheckAbilities();
        needToSwitchTrackType = false;
        independentWave = null;
        // A teleport asked for in the last life must not move the next one.
        needTeleportation = false;
        teleportationWaypoint = null;
        removeFromListResult = false;
        hasLeftBattle = false;
        splashTime = null;
        EnterMobList();
    }

    protected override void OnCreate()
    {
        attributes = MobManager.GetMobAttributes(type);
        // Not the virtual reset: a subclass's reset belongs to taking a mob back from its pool.
        StartNewLife();
        if (attributes != null)
            invercedStartLifePoints = 1f / attributes.lifePoints;
        RegisterClips();
    }

    // The first activation records the type as met and offers its tip; a pooled mob that comes back does not.
    protected override void OnEnable()
    {
        if (hasBeenActivated)
            return;
        hasBeenActivated = true;
        var profile = ProfileManager.CurrentProfile;
        if (profile == null || profile.HasMobType(type))
            return;
        profile.UnlockMob(type);
        UITooltipPanel.AddMobTip(type);
    }

    protected override void OnFrame() => UpdateAnimation();

    /// <summary>Each physics step of a live mob: its abilities, its buffs, then a step of walking or of its summoned wave.</summary>
    protected override void OnPhysicsStep()
    {
        if (isDead)
            return;
        UpdateAbilities();
        UpdateBuffs();
        // A burning tick may have killed it: a dead mob walks no further, into no goal.
        if (isDead || SpendsStepInPlace())
            return;
        if (!isSummoning)
            Move();
        else if (!isFrozen || !FrostHoldsSummoning)
            StepSummonedWave();
    }

    /// <summary>A kind that stands its ground for a while spends the step there and returns true; then it neither walks nor summons.</summary>
    protected virtual bool SpendsStepInPlace() => false;

    /// <summary>Whether freezing a summoning mob holds its summoned wave too.</summary>
    protected virtual bool FrostHoldsSummoning => true;

    private void StepSummonedWave()
    {
        if (independentWave == null || !independentWave.Update())
            StopSummoning();
    }

    private bool HasAbility(MobAbilityTypes kind) => attributes?.HasAbility(kind) ?? false;

    // Aura effects loop until the mob dies or leaves; they fade out by themselves once stopped.
    private void StopAuraEffects()
    {
        armorAuraEffect?.Stop();
        speedAuraEffect?.Stop();
        armorAuraEffect = null;
        speedAuraEffect = null;
    }

    private void EnterMobList()
    {
        var controller = GlobalManager.currentLevelController;
        if (controller == null)
            return;
        LeaveMobList();
        mobListNode ??= new LinkedListNode<Mob>(this);
        controller.mobList.AddLast(mobListNode);
        controller.mobGrid.Add(this);
    }

    /// <summary>Takes the mob out of the mob list and its grid; true when it was in the list.</summary>
    private bool LeaveMobList()
    {
        if (mobListNode?.List == null)
            return false;
        mobListNode.List.Remove(mobListNode);
        grid?.Remove(this);
        return true;
    }

    protected static WaveController? Waves => GlobalManager.currentLevelController?.waveController;
}
