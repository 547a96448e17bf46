namespace Game;

/// <summary>The buff kinds a tower can hold, at most one of each.</summary>
public enum TowerBuffTypes
{
    RateOfFire = 0,
}
