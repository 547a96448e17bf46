namespace Game;

/// <summary>The world regions. The order of play is the order of the catalogue file, not these values.</summary>
public enum RegionTypes
{
    Forest = 0,
    Swamp = 1,
    IcyMountains = 2,
    VolcanicArea = 3,
}
