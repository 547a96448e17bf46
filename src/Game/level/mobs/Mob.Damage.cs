using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

// Health, armour, hits, dying with loot, leaving at a goal, removal and the remaining route.
public partial class Mob
{
    // One scratch list for route tracing: towers trace every candidate, so no list is made per call.
    private static readonly List<Track> routeScratch = new();

    private Routine? delayedDeath;

    /// <summary>Offset of the health bar above the mob.</summary>
    public Vector3 healthBarOffset;

    /// <summary>Current health, kept within 0 and the type's life points.</summary>
    public float Health
    {
        get => health;
        set => health = Math.Clamp(value, 0f, LifePoints);
    }

    /// <summary>Health as a share of the type's life points.</summary>
    public float HealthPercentage
    {
        get => attributes == null ? 0f : health * invercedStartLifePoints;
        set => Health = LifePoints * value;
    }

    public Vector3 HealthBarWorldPosition => transform.Position + healthBarOffset;

    /// <summary>Current armour, never below 0; subtracted from every typed hit.</summary>
    public float Armor
    {
        get => armor;
        set => armor = Math.Max(0f, value);
    }

    /// <summary>Dead or removed.</summary>
    public bool IsDead => isDead;

    public void ReduceArmor(float aValue) => Armor = armor - aValue;

    public bool HasImmunity(DamageTypes aDamageType) => immuneList.Contains(aDamageType);

    /// <summary>A typed hit: the damage table's multiplier for the type's armour, less the current armour, never below 0.</summary>
    public void ReceiveDamage(float aDamageValue, DamageTypes aDamageType)
    {
        if (isDead || isInvulnerable || HasImmunity(aDamageType) || attributes == null)
            return;
        var damage = DamageManager.GetDamageMultiplier(aDamageType, attributes.armorType) * aDamageValue - armor;
        ReceiveDamage(Math.Max(0f, damage));
    }

    /// <summary>
    /// An untyped hit (skills, burning, and what a typed hit leaves): no table, no armour, no immunity.
    /// Every hit, also one that armour absorbed, may set off a summon and the buffs' attack hooks.
    /// </summary>
    public void ReceiveDamage(float anInflictedDamage)
    {
        if (isDead || isInvulnerable)
            return;
        if (!isFrozen)
            SummonAttacker(Summon.ConditionTypes.Attacked);
        foreach (var buff in buffsDictionary)
            buff?.OnMobAttacked();
        Health = health - anInflictedDamage;
        CheckHealth();
    }

    /// <summary>Dies with loot when health is gone and the mob is not dead yet.</summary>
    public void CheckHealth()
    {
        if (health <= 0f && !isDead)
            Die(true, 0f);
    }

    /// <summary>
    /// Starts dying: invulnerable and out of the mob list at once, so a second lethal hit in the same
    /// step is ignored. With a delay the mob still walks until <see cref="DieNow"/> runs. A mob that is
    /// dead or already dying does not die again, so its loot and its count are settled once.
    /// </summary>
    public void Die(bool giveLoot, float aDelay)
    {
        if (isDead || isMarkedToDeath)
            return;
        isInvulnerable = true;
        hasLeftBattle = true;
        isSummoning = false;
        Health = LifePoints;
        removeFromListResult = LeaveMobList();
        if (aDelay > 0f)
        {
            isMarkedToDeath = true;
            delayedDeath = StartRoutine(DieAfter(aDelay, giveLoot));
        }
        else
        {
            DieNow(giveLoot);
        }
    }

    /// <summary>The death itself: loot, the wave's count, a boss's effect on the waves, then the death clip.</summary>
    public void DieNow(bool giveLoot)
    {
        if (isDead)
            return;
        isDead = true;
        isMarkedToDeath = false;
        RaiseDied();
        if (isFrozen)
            Unfreeze();

        var levelController = GlobalManager.currentLevelController;
        if (levelController != null)
        {
            if (giveLoot)
            {
                SpawnAttackers();
                levelController.gold += attributes?.loot ?? 0;
            }
            CountOutOfWave();
            if (IsBoss)
                EndWavesAsBoss(levelController);
        }

        AudioController.PlaySound(deathSound, deathSoundVolume);
        PlayDeathClip();
        if (deathEffect is { } deathEffectKind)
            PoolManager.SpawnAt(deathEffectKind, GetSpawnEffectPosition());
        StopAuraEffects();
    }

    /// <summary>Leaves the battle without dying: out of the mob list and counted out of its wave, invulnerable, still walking.</summary>
    public void ReachGoal()
    {
        if (GlobalManager.currentLevelController != null && LeaveMobList())
            Waves?.DecreaseWaveMobsCount(waveIndex, 1);
        Health = LifePoints;
        isInvulnerable = true;
        hasLeftBattle = true;
    }

    /// <summary>Ends the mob's presence at once and returns it to its pool.</summary>
    public void RemoveFromScene()
    {
        // A mob removed while still in play, or while its delayed death waits, would never be
        // counted out of its wave: the wave could then never be defeated.
        if (LeaveMobList())
            removeFromListResult = true;
        StopRoutine(delayedDeath);
        isMarkedToDeath = false;
        CountOutOfWave();

        isDead = true;
        RemoveAllBuffs();
        StopAuraEffects();
        RaiseDied();
        Health = LifePoints;
        PoolManager.Despawn(this);
    }

    /// <summary>
    /// The sum of the squared lengths of the straight pieces of the rest of the route (lanes and
    /// crossings); +infinity without a track or when the route comes back to a track already walked.
    /// The mob's track, lane state and destination are left as they were.
    /// </summary>
    public float TraceSqrDistanceToFinish()
    {
        if (currentTrack == null)
            return float.PositiveInfinity;
        var savedState = subtrackState;
        var savedTrack = currentTrack;
        var savedDestination = destinationPosition;
        routeScratch.Clear();

        var previous = transform.Position;
        var sum = 0f;
        while (currentTrack != null)
        {
            sum += Vector3.DistanceSquared(previous, destinationPosition);
            previous = destinationPosition;
            if (subtrackState == 1)
                routeScratch.Add(currentTrack);
            ChooseNextDestination(true);
            if (currentTrack != null && routeScratch.Contains(currentTrack))
            {
                sum = float.PositiveInfinity;
                break;
            }
        }

        subtrackState = savedState;
        currentTrack = savedTrack;
        destinationPosition = savedDestination;
        routeScratch.Clear();
        return sum;
    }

    private IEnumerator DieAfter(float aDelay, bool giveLoot)
    {
        yield return new WaitForGameTime(aDelay);
        delayedDeath = null;
        DieNow(giveLoot);
    }

    // Counts the mob out of its wave once, if its death took it out of the mob list.
    private void CountOutOfWave()
    {
        if (!removeFromListResult)
            return;
        removeFromListResult = false;
        Waves?.DecreaseWaveMobsCount(waveIndex, 1);
    }

    private void EndWavesAsBoss(LevelController levelController)
    {
        if (levelController.winController != null)
            levelController.winController.bossHasDied = true;
        if (attributes?.GetAbility(MobAbilityTypes.Boss) is not BossAbility boss)
            return;
        if (boss.stopAllWaves)
            Waves?.RemoveAllWaves(boss.stopCurrent);
        else if (boss.removeInfiniteFlag)
            Waves?.UncheckInfiniteWaveSpawn(true);
    }

    // Backwards, so a listener that leaves while it is called, as a projectile does, skips no other.
    private void RaiseDied()
    {
        for (var i = deathListeners.Count - 1; i >= 0; i--)
        {
            if (i < deathListeners.Count)
                deathListeners[i]();
        }
    }
}
