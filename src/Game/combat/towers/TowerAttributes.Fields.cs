/*
 * Drives resetting, XML reading and writing, and upgrading of a tower's own values from one table,
 * so a value without a row here would keep its old content through a reload.
 */
namespace Game;

/// <summary>The tower's values in file order, with their defaults and the upgrade types that change them.</summary>
public sealed partial class TowerAttributes
{
    /// <summary>
    /// Setting attackRange goes through its property, so the default 3 also makes SqrAttackRange 9.
    /// The Unfiled reduceArmorOnHit is put back to 0 by ResetUnfiled before an entry is read, since
    /// the file brings no value to overwrite it. An upgrade type that no row claims is offered to
    /// the tower's abilities instead.
    /// </summary>
    private static readonly FieldTable<TowerAttributes> Fields = new FieldTable<TowerAttributes>()
        .Enum("unlockRegion", tower => tower.unlockRegion, (tower, value) => tower.unlockRegion = value, RegionTypes.Forest)
        .Int("unlockLevel", tower => tower.unlockLevel, (tower, value) => tower.unlockLevel = value, 1)
        .Int("goldCost", tower => tower.goldCost, (tower, value) => tower.goldCost = value, 100)
        .Float("rateOfFire", tower => tower.rateOfFire, (tower, value) => tower.rateOfFire = value, 1f,
            upgradedBy: TowerUpgradeAttributeTypes.RateOfFire)
        .Float("attackRange", tower => tower.attackRange, (tower, value) => tower.attackRange = value, 3f,
            upgradedBy: TowerUpgradeAttributeTypes.Range)
        .Enum("damageType", tower => tower.damageType, (tower, value) => tower.damageType = value, DamageTypes.Pierce)
        .Float("damageValue", tower => tower.damageValue, (tower, value) => tower.damageValue = value, 10f,
            upgradedBy: TowerUpgradeAttributeTypes.Damage)
        .Float("protectionCooldown", tower => tower.protectionCooldown, (tower, value) => tower.protectionCooldown = value, 1f)
        .Float("reduceArmorOnHit", tower => tower.reduceArmorOnHit, (tower, value) => tower.reduceArmorOnHit = value, 0f,
            FieldPresence.Unfiled, TowerUpgradeAttributeTypes.ReduceArmorOnHit);
}
