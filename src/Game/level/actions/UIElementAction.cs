using Engine;

namespace Game;

/// <summary>
/// An action on one interface element: the element's kind and what narrows it (the tower, skill,
/// upgrade line and pack, mob or region it stands for), looked up through the UI manager.
/// </summary>
[StoredRecord]
public abstract class UIElementAction : GameAction
{
    public UIElementTypes elementType = UIElementTypes.BuildButton;
    public TowerTypes towerType;
    public SkillTypes skillType;
    public TowerUpgradeTypes towerUpgradeType;
    public int upgradePackLevel = 1;
    public MobTypes mobType;
    public RegionTypes regionType;

    /// <summary>The element's object; none without an interface, a panel for it, or the element itself.</summary>
    protected SceneObject? FindElement() =>
        ScriptedInterface.IsPresent
            ? UIManager.GetUIElement(elementType, towerType, skillType, towerUpgradeType, upgradePackLevel, mobType, regionType)
            : null;
}
