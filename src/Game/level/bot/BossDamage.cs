namespace Game;

/// <summary>
/// What a tower type does to a mob a second, after the damage table's multiplier and the mob's flat armour: light arrows
/// glance off a boss's armour, so the bot fights a boss with the towers that hurt it.
/// </summary>
public static class BossDamage
{
    public static float PerSecond(TowerTypes type, MobAttributes? target)
    {
        if (TowerManager.GetTowerAttributes(type) is not { } tower || target == null)
            return 0f;
        var hit = tower.damageValue * DamageManager.GetDamageMultiplier(tower.damageType, target.armorType) - target.armorValue;
        return MathF.Max(0f, hit) * tower.rateOfFire;
    }
}
