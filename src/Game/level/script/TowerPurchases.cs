using Engine;

namespace Game;

/// <summary>
/// Building, upgrading and selling towers with the level's gold, as the building menu's buttons do:
/// a tower from the pool placed on its site, the price of the new type paid, a sale refunding a share
/// of all the gold put into the tower. A purchase the gold does not cover is refused.
/// </summary>
public static class TowerPurchases
{
    /// <summary>Gold back for a tower that cost <paramref name="totalCost"/>, rounded half up in single precision as the sale button shows it.</summary>
    public static int Refund(int totalCost, float refundPercent) => (int)MathF.Floor(totalCost * refundPercent + 0.5f);

    public static int Price(TowerTypes type) => TowerManager.GetTowerAttributes(type)?.goldCost ?? 0;

    /// <summary>A tower of the type on the site, paid for; null when the gold does not cover it or the pool has no such tower.</summary>
    public static BaseTower? Build(LevelController level, ConstructionSite site, TowerTypes type)
    {
        var price = Price(type);
        if (!CanPay(level, type, price))
            return null;
        var tower = Spawn(type);
        if (tower == null)
            return null;
        Place(tower.transform, site.transform);
        site.SceneObject.SetActive(false);
        Pay(level, price, TowerEvent.ActionTypes.Build, type);
        return tower;
    }

    /// <summary>The tower replaced by one of the type in its place, paid at the new type's full price; null when refused.</summary>
    public static BaseTower? Upgrade(LevelController level, BaseTower old, TowerTypes type)
    {
        var price = Price(type);
        if (!CanPay(level, type, price))
            return null;
        var tower = Spawn(type);
        if (tower == null)
            return null;
        Place(tower.transform, old.transform);
        PoolManager.Despawn(old);
        Pay(level, price, TowerEvent.ActionTypes.Upgrade, type);
        return tower;
    }

    /// <summary>Sells the tower: the refund of its total cost comes back and the site shows again.</summary>
    public static int Sell(LevelController level, BaseTower tower, int totalCost, ConstructionSite site)
    {
        var refund = Refund(totalCost, level.refundPercent);
        level.gold += refund;
        site.SceneObject.SetActive(true);
        var type = tower.towerType;
        PoolManager.Despawn(tower);
        GameEventManager.Notify(new TowerEvent(TowerEvent.ActionTypes.Sell, type));
        return refund;
    }

    private static bool CanPay(LevelController level, TowerTypes type, int price)
    {
        if (level.gold >= price)
            return true;
        ZemDebug.LogWarning($"{type} costs {price} gold and the level has {level.gold}: it is not bought.");
        return false;
    }

    private static BaseTower? Spawn(TowerTypes type)
    {
        var tower = PoolManager.Spawn(type);
        if (tower == null)
            ZemDebug.LogWarning($"There is no tower {type} to build.");
        return tower;
    }

    private static void Place(Transform tower, Transform spot)
    {
        tower.SetParent(spot.Parent, true);
        tower.Position = spot.Position;
        tower.Rotation = spot.Rotation;
    }

    private static void Pay(LevelController level, int price, TowerEvent.ActionTypes action, TowerTypes type)
    {
        level.gold -= price;
        TowerStats.TowerBuilt();
        GameEventManager.Notify(new TowerEvent(action, type));
    }
}
