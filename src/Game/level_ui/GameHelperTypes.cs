namespace Game;

/// <summary>The in-world marker kinds; a member's name also names the marker's template.</summary>
public enum GameHelperTypes
{
    TowerRange = 0,
    TowerMarker = 1,
    TowerPointer = 2,
    SkillRange = 3,
    SwapTarget = 4,
}
