using Engine;

namespace Game;

public sealed partial class UIManager
{
    /// <summary>
    /// The scene object of an interface element the scripted tutorial names: its panel is got or made
    /// (hidden) and asked for it. Elements without a panel, missing panels and failed searches give null.
    /// </summary>
    public static SceneObject? GetUIElement(
        UIElementTypes element,
        TowerTypes tower = TowerTypes.none,
        SkillTypes skill = SkillTypes.FlameStrike,
        TowerUpgradeTypes upgradeLine = TowerUpgradeTypes.ArrowTower,
        int packLevel = 1,
        MobTypes mob = MobTypes.Monster_Normal_M,
        RegionTypes region = RegionTypes.Forest)
    {
        var type = UIElementPanels.PanelOf(element);
        if (type == null)
            return null;
        var owner = GetPanel(type.Value) as IUIElementOwner;
        return owner?.FindUIElement(element, new UIElementQuery(tower, skill, upgradeLine, packLevel, mob, region));
    }
}
