using System.Numerics;
using Engine;

namespace Game;

// What a landing shot does: the direct hit, the splash round it, and the slow and burning of the
// tower's abilities on every mob it hurt.
public partial class Projectile
{
    /// <summary>
    /// The direct hit on a live target, then the splash, which needs the target still set: a killing
    /// hit deals no splash, and a shot whose target died on the way deals no damage at all.
    /// </summary>
    public void InflictedDamage()
    {
        if (towerAttributes == null)
            return;
        if (target != null && !target.IsDead)
            DirectDamage(target, towerAttributes);
        if (towerAttributes.GetAbility(TowerAbilityTypes.AreaDamage) is AreaDamage area)
            AreaDamage(area, towerAttributes);
    }

    private void DirectDamage(Mob aTarget, TowerAttributes anAttributes)
    {
        TowerDamage.Deal(aTarget, anAttributes.damageValue, anAttributes.damageType);
        // A killing hit has dropped the target through its death callback.
        if (target != null)
            aTarget.ReduceArmor(anAttributes.reduceArmorOnHit);
        InflictedEffects(aTarget, anAttributes);
    }

    // From the tail to the head, as a hit may end a mob's presence in the list.
    private void AreaDamage(AreaDamage anArea, TowerAttributes anAttributes)
    {
        var mobs = GlobalManager.currentLevelController?.mobList;
        if (target == null || mobs == null)
            return;
        var position = transform.Position;
        var antiAir = anAttributes.HasAbility(TowerAbilityTypes.AntiAir);
        var node = mobs.Last;
        while (node != null)
        {
            var mob = node.Value;
            node = node.Previous;
            if (mob == null || mob == target || (mob.IsFlying && !antiAir)
                || Vector3.DistanceSquared(mob.transform.Position, position) > anArea.SqrRadiusArea)
                continue;
            TowerDamage.Deal(mob, anAttributes.damageValue * anArea.valueOfDamage, anAttributes.damageType);
            InflictedEffects(mob, anAttributes);
        }
    }

    private static void InflictedEffects(Mob aMob, TowerAttributes anAttributes)
    {
        if (aMob.IsDead)
            return;
        if (anAttributes.GetAbility(TowerAbilityTypes.Slow) is SlowAbility slow)
            SlowBuff.LayOn(aMob, slow.slowValue, slow.slowDuration);
        if (anAttributes.GetAbility(TowerAbilityTypes.DamageOverTime) is DamageOverTime burning)
            BurningBuff.LayOn(aMob, burning.burnDamageValue, burning.burnInterval, burning.burnDuration);
    }
}
