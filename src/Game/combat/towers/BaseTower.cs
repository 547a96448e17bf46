namespace Game;

/// <summary>A built tower, pooled by its tower type.</summary>
public class BaseTower : InteractiveObject
{
    /// <summary>The tower's type, set on its template; also its pool key.</summary>
    public TowerTypes towerType;

    public override ConstructionTypes ConstructionType => ConstructionTypes.Tower;

    /// <summary>Runs each time the pool hands the tower out, new or recycled.</summary>
    public virtual void OnSpawn()
    {
    }

    /// <summary>Runs each time the tower goes back to its pool, after it has been deactivated.</summary>
    public virtual void OnDespawn()
    {
    }
}
