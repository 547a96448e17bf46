using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A built tower on its construction site, pooled by its tower type. On every physics step it steps
/// the buffs mobs laid on it, pulses damage when it has the ability, recharges, keeps and chooses its
/// targets among the level's live mobs and fires pooled projectiles at them. A tap opens the building
/// menu; mobs may freeze it, and a tap thaws it.
/// </summary>
public partial class BaseTower : InteractiveObject
{
    /// <summary>The tag of tower scene objects.</summary>
    public const string TOWER_TAG = "Tower";

    public const string PROJECTILE_OR_FIRE_POINT_MISSING_MSG = "Projectile or firePoint is null!";

    /// <summary>The look's clips a tower plays when it has them.</summary>
    public const string FIRE_CLIP = "Fire";
    public const string IDLE_CLIP = "Idle";

    /// <summary>The tower's type, set on its template; keys its attributes, tree node and pool.</summary>
    public TowerTypes towerType;

    /// <summary>The kind of projectile it fires, set on its template.</summary>
    public ProjectileTypes projectileType;

    /// <summary>Where projectiles start.</summary>
    public Transform? firePoint;

    /// <summary>The part of the look that turns toward the target; none for towers that do not turn.</summary>
    public Transform? head;

    /// <summary>The look's clips ("Fire", "Idle"), when it has any.</summary>
    public Animation? towerAnimation;

    /// <summary>Name of the game sound of an attack, and its volume factor; played on each attack.</summary>
    public string? attackSound;
    public float attackSoundVolume = 1f;

    /// <summary>The type's shared balance data.</summary>
    public TowerAttributes? attributes;

    /// <summary>Seconds recharged since the last shot.</summary>
    public float currentRechargeTime;

    /// <summary>Seconds needed between shots, from the rate of fire and the shooting-rate factor.</summary>
    public float totalRechargeTime;

    public int numberOfTargets = 1;

    /// <summary>The current targets, in slot order.</summary>
    public readonly List<Mob> targetsList = [];

    public bool readyToAtack;

    public bool hasDamagePulse;
    public float damagePulseTime;
    public DamagePulse? damagePulse;

    private int totalCost;
    private float shootingRate = 1f;
    private Action<Profile?>? profileListener;

    public override ConstructionTypes ConstructionType => ConstructionTypes.Tower;

    /// <summary>Setting runs the abilities check, also for the object already held; none only clears the attributes.</summary>
    public TowerAttributes? Attributes
    {
        get => attributes;
        set
        {
            attributes = value;
            if (value == null)
                return;
            TotalCost = value.goldCost;
            CheckAbilities();
        }
    }

    public bool HasAntiAir => attributes?.HasAbility(TowerAbilityTypes.AntiAir) ?? false;

    /// <summary>Gold put into this tower and the towers it was upgraded from.</summary>
    public int TotalCost
    {
        get => totalCost;
        set => totalCost = value;
    }

    /// <summary>The tower's level in the tower tree; -1 without a current profile.</summary>
    public int TowerLevel => ProfileManager.CurrentProfile is { } profile ? profile.TowerTree.GetTowerLevel(towerType) : -1;

    /// <summary>The site the tower stands on; none once it went back to its pool.</summary>
    public ConstructionSite? ConstructionSite { get; set; }

    /// <summary>Factor on the rate of fire, never below 0; 0 stops the recharge.</summary>
    public float ShootingRate
    {
        get => shootingRate;
        set
        {
            shootingRate = Math.Max(0f, value);
            totalRechargeTime = CalculateRechargeTime();
        }
    }

    /// <summary>Seconds between shots at the current factor; infinite at a factor or rate of 0, the largest float without attributes.</summary>
    public float CalculateRechargeTime() => attributes == null ? float.MaxValue : 1f / (attributes.rateOfFire * shootingRate);

    /// <summary>Runs each time the pool hands the tower out, new or recycled: ready on its first physics step.</summary>
    public virtual void OnSpawn()
    {
        ShootingRate = 1f;
        currentRechargeTime = totalRechargeTime;
        readyToAtack = false;
        timeToProtectCooldown = 0f;
        TotalCost = attributes?.goldCost ?? 0;
        targetsList.Clear();
        GlobalManager.currentLevelController?.towerList.AddLast(this);
        RememberColliderBox();
        towerAnimation?.Play(IDLE_CLIP);
    }

    /// <summary>Runs each time the tower goes back to its pool, after it has been deactivated: buffs undone, out of the tower list, off its site.</summary>
    public virtual void OnDespawn()
    {
        RemoveAllBuffs();
        GlobalManager.currentLevelController?.towerList.Remove(this);
        ConstructionSite = null;
    }

    /// <summary>The attributes of the type as the profile now has them; the profile itself is not read.</summary>
    public virtual void OnCurrentProfileChanged(Profile? aProfile) => Attributes = TowerManager.GetTowerAttributes(towerType);

    protected override void OnCreate()
    {
        profileListener = OnCurrentProfileChanged;
        ProfileManager.OnCurrentProfileChanged.AddListener(profileListener);
        // The profile itself is not read, so a tower made outside the game's flow opens no profile store.
        OnCurrentProfileChanged(null);
    }

    protected override void OnDestroyed()
    {
        if (profileListener != null)
            ProfileManager.OnCurrentProfileChanged.RemoveListener(profileListener);
    }

    protected override void OnPhysicsStep()
    {
        UpdateBuffs();
        if (isFrozen)
            return;
        DamagePulseUpdate();
        if (!readyToAtack)
        {
            CheckRecharge();
            if (!readyToAtack)
                return;
        }
        if (HasTargets())
            Attack();
    }

    /// <summary>Recharges by the step; a ready tower without targets stays ready.</summary>
    public virtual void CheckRecharge()
    {
        currentRechargeTime += Time.deltaTime;
        if (totalRechargeTime <= currentRechargeTime)
            readyToAtack = true;
    }

    /// <summary>One projectile per target from the fire point, then the recharge starts again.</summary>
    public virtual void Attack()
    {
        ShowAttack();
        foreach (var target in targetsList)
            Launch(PoolManager.Spawn(projectileType), target);
        RestartRecharge();
    }

    /// <summary>The head faces the first target, the attack sounds and the look plays its fire clip, back to idle after it.</summary>
    protected void ShowAttack()
    {
        if (targetsList.Count == 0)
            return;
        TurnHeadToward(targetsList[0]);
        if (attackSound != null)
            GameAudio.Play(attackSound, attackSoundVolume);
        if (towerAnimation != null && towerAnimation.Play(FIRE_CLIP))
            towerAnimation.CrossFadeQueued(IDLE_CLIP);
    }

    /// <summary>Starts the projectile at the fire point toward the target, counted as a shot, or logs why there is no shot.</summary>
    protected void Launch(Projectile? aProjectile, Mob aTarget)
    {
        if (aProjectile == null || firePoint == null)
        {
            EngineLog.Error(PROJECTILE_OR_FIRE_POINT_MISSING_MSG);
            return;
        }
        aProjectile.Init(aTarget, attributes, firePoint.Position);
        TowerStats.ShotFired();
    }

    protected void RestartRecharge()
    {
        currentRechargeTime = 0f;
        readyToAtack = false;
    }

    // Towers with a turning head face their first target as they fire, about the vertical axis only.
    private void TurnHeadToward(Mob aTarget)
    {
        if (head == null)
            return;
        var direction = aTarget.transform.Position - head.Position;
        direction.Y = 0f;
        if (direction.LengthSquared() > 0f)
            head.Rotation = Rotations.LookRotation(direction);
    }

    /// <summary>The targets' count and, for a pulse on the tower's own values, that pulse, from the attributes.</summary>
    private void CheckAbilities()
    {
        numberOfTargets = attributes?.GetAbility(TowerAbilityTypes.Multishot) is Multishot multishot ? multishot.numberOfTargets : 1;
        if (attributes?.GetAbility(TowerAbilityTypes.DamagePulse) is DamagePulse pulse)
        {
            damagePulse = pulse.useTowerAttributes
                ? new DamagePulse
                {
                    damageType = attributes.damageType,
                    damageValue = attributes.damageValue,
                    radiusOfPulse = attributes.attackRange,
                    intervalOfPulse = totalRechargeTime,
                    useTowerAttributes = true,
                }
                : pulse;
            hasDamagePulse = true;
        }
        else
        {
            hasDamagePulse = false;
            damagePulse = null;
        }
        damagePulseTime = 0f;
    }
}
