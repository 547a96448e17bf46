using Engine;

namespace Game;

// Mobs called by a living summoner, and attackers released where a mob dies; both join its wave.
public partial class Mob
{
    /// <summary>While summons are left, the summon cooldown runs down, also below 0.</summary>
    public void UpdateSummonCooldown()
    {
        if (summonUses >= 1 && HasAbility(MobAbilityTypes.Summon))
            summonCooldown -= Time.deltaTime;
    }

    /// <summary>
    /// Summons the type's mobs onto the lanes around this one when the trigger is the summon's own,
    /// uses are left and the cooldown has run out; they count for this mob's wave.
    /// </summary>
    public void SummonAttacker(Summon.ConditionTypes aConditionType)
    {
        if (attributes?.GetAbility(MobAbilityTypes.Summon) is not Summon summon || summon.conditionType != aConditionType
            || (!summon.summonEndlessly && summonUses < 1) || summon.numberOfSpawns < 1 || summonCooldown > 0f)
            return;
        summonCooldown = summon.cooldownOfUse;
        Waves?.IncreaseWaveMobsCount(waveIndex, summon.numberOfSpawns);
        if (!summon.summonEndlessly)
            summonUses--;
        Summoning.Summon(this, summon.mobType, summon.numberOfSpawns);
    }

    /// <summary>Releases the type's attackers where this mob died; they count for its wave.</summary>
    public void SpawnAttackers()
    {
        if (attributes?.GetAbility(MobAbilityTypes.SpawnAttacker) is not SpawnAttacker attackers || attackers.numberOfSpawns < 1)
            return;
        Waves?.IncreaseWaveMobsCount(waveIndex, attackers.numberOfSpawns);
        AttackerRelease.Release(this, attackers.mobType, attackers.numberOfSpawns);
    }
}
