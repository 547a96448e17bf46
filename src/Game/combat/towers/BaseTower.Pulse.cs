using Engine;

namespace Game;

// The damage pulse: every interval, a typed hit on every mob within the pulse's radius.
public partial class BaseTower
{
    /// <summary>Counts up to the interval; the step that fires adds no time, so pulses come an interval and a step or two apart.</summary>
    public void DamagePulseUpdate()
    {
        if (!hasDamagePulse || damagePulse == null)
            return;
        var interval = damagePulse.useTowerAttributes ? totalRechargeTime : damagePulse.intervalOfPulse;
        if (damagePulseTime <= interval)
        {
            damagePulseTime += Time.deltaTime;
            return;
        }
        damagePulseTime = 0f;
        if (PulseMobs(damagePulse) == 0)
            return;
        AudioController.PlayDamagePulseSound();
        var effect = PoolManager.Spawn(EffectTypes.DamagePulse);
        if (effect != null)
        {
            effect.transform.Position = transform.Position;
            effect.StartSize = 2f * damagePulse.radiusOfPulse;
        }
    }

    // From the tail to the head, as a hit may end a mob's presence in the list.
    private int PulseMobs(DamagePulse aPulse)
    {
        var mobs = GlobalManager.currentLevelController?.mobList;
        if (mobs == null)
            return 0;
        var reach = aPulse.radiusOfPulse * aPulse.radiusOfPulse;
        var position = transform.Position;
        var antiAir = HasAntiAir;
        var hit = 0;
        var node = mobs.Last;
        while (node != null)
        {
            var mob = node.Value;
            node = node.Previous;
            if (mob.IsDead || mob.isInvulnerable || mob.HasImmunity(aPulse.damageType) || (mob.IsFlying && !antiAir)
                || mob.GetSqrPlaneDistanceTo(position) > reach)
                continue;
            TowerDamage.Deal(mob, aPulse.damageValue, aPulse.damageType);
            hit++;
        }
        return hit;
    }
}
