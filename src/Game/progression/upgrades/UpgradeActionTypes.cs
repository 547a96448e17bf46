namespace Game;

/// <summary>What one attribute change of an upgrade does to the value it names.</summary>
public enum UpgradeActionTypes
{
    Increase = 0,
    Set = 1,
    Reduce = 2,
}
