namespace Game;

/// <summary>The kinds of scripted actions, one class each.</summary>
public enum GameActionTypes
{
    BlockScreen = 0,
    BlockAction = 1,
    MultiAction = 2,
    ShowDialog = 3,
    ShowHint = 4,
    ShowGameHelper = 5,
    ShowUIHelper = 6,
    ShowUIElement = 7,
    Wave = 8,
    BlockConstruction = 9,
    Accrual = 10,
    DisableUIElement = 11,
}
