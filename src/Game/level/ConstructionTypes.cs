namespace Game;

/// <summary>The kinds of tappable level objects; a member's name also names the kind's template.</summary>
public enum ConstructionTypes
{
    ConstructionSite = 0,
    ResourceField = 1,
    Tower = 2,
    Sealing = 3,
}
