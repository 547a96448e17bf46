namespace Game;

/// <summary>The balance values of every tower type, read from the property file "towers". Not read yet: no type has values.</summary>
public static class TowerManager
{
    /// <summary>Reads the tower values again, undoing every upgrade applied since.</summary>
    public static void Load()
    {
    }

    /// <summary>The shared values of the tower type, or null.</summary>
    public static TowerAttributes? GetTowerAttributes(TowerTypes aTowerType) => null;
}
