namespace Game;

/// <summary>What narrows an element lookup: the tower, skill, upgrade line, pack level, mob or region the element stands for.</summary>
public readonly record struct UIElementQuery(
    TowerTypes Tower,
    SkillTypes Skill,
    TowerUpgradeTypes UpgradeLine,
    int PackLevel,
    MobTypes Mob,
    RegionTypes Region);
