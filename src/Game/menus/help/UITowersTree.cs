namespace Game;

/// <summary>One tab of the tower encyclopedia: the buttons of a tower family's tree, placed by the template.</summary>
public sealed class UITowersTree : CachedComponent
{
    public UIHelpTowerButton?[] buttons = [];

    public UIHelpTowerButton? GetButton(TowerTypes towerType) =>
        buttons.FirstOrDefault(button => button != null && button.towerType == towerType);
}
