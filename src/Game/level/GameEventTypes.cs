namespace Game;

/// <summary>The kinds of game events; scripted actions are registered, and used up, per kind.</summary>
public enum GameEventTypes
{
    GameState = 0,
    Tower = 1,
    PopupWindow = 2,
    GUIElement = 3,
    Wave = 4,
    Player = 5,
    Skill = 6,
    Upgrade = 7,
}
