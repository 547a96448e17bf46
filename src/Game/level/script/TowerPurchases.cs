using Engine;

namespace Game;

/// <summary>
/// Building, upgrading and selling towers with the level's gold, as the building menu's buttons do:
/// a tower from the pool placed on its site, the price of the new type paid, a sale refunding a share
/// of all the gold put into the tower. The tower keeps its site and that total itself. A purchase the
/// gold does not cover is refused.
/// </summary>
public static class TowerPurchases
{
    /// <summary>Gold back for a tower that cost <paramref name="totalCost"/>, rounded half up in single precision as the sale button shows it.</summary>
    public static int Refund(int totalCost, float refundPercent) => (int)MathF.Floor(totalCost * refundPercent + 0.5f);

    public static int Price(TowerTypes type) => TowerManager.GetTowerAttributes(type)?.goldCost ?? 0;

    /// <summary>A tower of the type on the site, paid for; null, saying why, when the gold does not cover it or the pool has no such tower.</summary>
    public static BaseTower? Build(LevelController level, ConstructionSite site, TowerTypes type, out string? refusal)
    {
        var tower = Take(level, type, out refusal);
        if (tower == null)
            return null;
        Place(tower.transform, site.transform);
        tower.ConstructionSite = site;
        site.SceneObject.SetActive(false);
        Pay(level, type, TowerEvent.ActionTypes.Build);
        return tower;
    }

    /// <summary>
    /// The tower replaced by one of the type on its site, paid at the new type's full price, which joins
    /// the old tower's total cost; null, saying why, when refused.
    /// </summary>
    public static BaseTower? Upgrade(LevelController level, BaseTower old, TowerTypes type, out string? refusal)
    {
        var tower = Take(level, type, out refusal);
        if (tower == null)
            return null;
        Place(tower.transform, old.transform);
        tower.ConstructionSite = old.ConstructionSite;
        tower.TotalCost = old.TotalCost + Price(type);
        PoolManager.Despawn(old);
        Pay(level, type, TowerEvent.ActionTypes.Upgrade);
        return tower;
    }

    /// <summary>Sells the tower: the refund of its total cost comes back and its site shows again.</summary>
    public static int Sell(LevelController level, BaseTower tower)
    {
        var refund = Refund(tower.TotalCost, level.refundPercent);
        level.gold += refund;
        tower.ConstructionSite?.SceneObject.SetActive(true);
        var type = tower.towerType;
        PoolManager.Despawn(tower);
        GameEventManager.Notify(new TowerEvent(TowerEvent.ActionTypes.Sell, type));
        return refund;
    }

    // The gold stands for the menu's lock: a button the gold does not cover cannot be pressed.
    private static BaseTower? Take(LevelController level, TowerTypes type, out string? refusal)
    {
        var price = Price(type);
        refusal = level.gold < price ? $"{type} costs {price} gold and the level has {level.gold}" : null;
        if (refusal != null)
            return null;
        var tower = PoolManager.Spawn(type);
        refusal = tower == null ? $"there is no tower {type} to build" : null;
        return tower;
    }

    private static void Place(Transform tower, Transform spot)
    {
        tower.SetParent(spot.Parent, true);
        tower.Position = spot.Position;
        tower.Rotation = spot.Rotation;
    }

    private static void Pay(LevelController level, TowerTypes type, TowerEvent.ActionTypes action)
    {
        level.gold -= Price(type);
        TowerStats.TowerBuilt();
        GameEventManager.Notify(new TowerEvent(action, type));
    }
}
