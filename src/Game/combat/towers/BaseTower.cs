using Engine;

namespace Game;

/// <summary>
/// A built tower, pooled by its tower type. This part holds what mobs do to a tower: the buffs they
/// lay on it, freezing and thawing, and the shooting-rate factor those change.
/// </summary>
public class BaseTower : InteractiveObject
{
    /// <summary>The tower's type, set on its template; also its pool key.</summary>
    public TowerTypes towerType;

    /// <summary>The type's shared balance data.</summary>
    public TowerAttributes? attributes;

    /// <summary>Seconds needed between shots, from the rate of fire and the shooting-rate factor.</summary>
    public float totalRechargeTime;

    public bool isFrozen;

    /// <summary>The ice shown while the tower is frozen.</summary>
    public Effect? frozenEffect;

    /// <summary>Seconds since the tower was spawned, frozen or thawed; freezing waits for the attributes' protection time.</summary>
    public float timeToProtectCooldown;

    private readonly TowerBuff?[] buffsDictionary = new TowerBuff?[TowerBuff.KIND_COUNT];
    private readonly Stack<TowerBuffTypes> removedBuffsStack = new();
    private float shootingRate = 1f;

    public override ConstructionTypes ConstructionType => ConstructionTypes.Tower;

    public bool IsFrozen => isFrozen;

    /// <summary>Factor on the rate of fire, never below 0; 0 stops the recharge.</summary>
    public float ShootingRate
    {
        get => shootingRate;
        set
        {
            shootingRate = Math.Max(0f, value);
            totalRechargeTime = attributes == null ? float.MaxValue : 1f / (shootingRate * attributes.rateOfFire);
        }
    }

    /// <summary>Runs each time the pool hands the tower out, new or recycled: full rate, unprotected, in the level's tower list.</summary>
    public virtual void OnSpawn()
    {
        ShootingRate = 1f;
        timeToProtectCooldown = 0f;
        GlobalManager.currentLevelController?.towerList.AddLast(this);
    }

    /// <summary>Runs each time the tower goes back to its pool, after it has been deactivated: its buffs undone, out of the tower list.</summary>
    public virtual void OnDespawn()
    {
        RemoveAllBuffs();
        GlobalManager.currentLevelController?.towerList.Remove(this);
    }

    /// <summary>
    /// Freezes the tower unless it is still protected since its last spawn, freeze or thaw. A frozen
    /// tower shows its own ice whatever kind the freezing mob names.
    /// </summary>
    public virtual void Freeze(EffectTypes anEffectType)
    {
        if (timeToProtectCooldown <= (attributes?.protectionCooldown ?? 0f))
            return;
        timeToProtectCooldown = 0f;
        isFrozen = true;
        frozenEffect ??= BuffEffects.Hold(EffectTypes.FreezingTower, transform);
        // The menu would act on a tower that can do nothing now.
        UIBuildingPanel.Hide(false);
    }

    public virtual void Unfreeze()
    {
        timeToProtectCooldown = 0f;
        isFrozen = false;
        BuffEffects.Stop(ref frozenEffect);
    }

    /// <summary>A press on a frozen tower thaws it; otherwise the building menu as for any map object.</summary>
    public override void OnPress(bool isDown)
    {
        if (!isFrozen)
            base.OnPress(isDown);
        else if (isDown)
            Unfreeze();
    }

    public bool HasBuff(TowerBuffTypes aBuffType) => GetBuff(aBuffType) != null;

    public TowerBuff? GetBuff(TowerBuffTypes aBuffType) => IsKind(aBuffType) ? buffsDictionary[(int)aBuffType] : null;

    /// <summary>Enters the buff under its kind, replacing what is there; none is ignored.</summary>
    public void AddBuff(TowerBuffTypes aBuffType, TowerBuff? aBuff)
    {
        if (aBuff != null && IsKind(aBuffType))
            buffsDictionary[(int)aBuffType] = aBuff;
    }

    /// <summary>Queues the kind's removal until the buff walk is over.</summary>
    public void RemoveBuff(TowerBuffTypes aBuffType) => removedBuffsStack.Push(aBuffType);

    /// <summary>The protection time grows, every buff is stepped, then the detached ones leave the table.</summary>
    public void UpdateBuffs()
    {
        timeToProtectCooldown += Time.deltaTime;
        foreach (var buff in buffsDictionary)
            buff?.Update();
        RemoveDetachedBuffs();
    }

    public void RemoveDetachedBuffs()
    {
        while (removedBuffsStack.TryPop(out var kind))
        {
            if (IsKind(kind))
                buffsDictionary[(int)kind] = null;
        }
    }

    public void RemoveAllBuffs()
    {
        foreach (var buff in buffsDictionary)
            buff?.Detach(this);
        RemoveDetachedBuffs();
    }

    // The buffs step first, also while the tower is frozen.
    protected override void OnPhysicsStep() => UpdateBuffs();

    private static bool IsKind(TowerBuffTypes aBuffType) => (uint)aBuffType < TowerBuff.KIND_COUNT;
}
