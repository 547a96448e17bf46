namespace Game;

/// <summary>
/// Bought upgrades. The upgrade screens offer upgrade L of pack P only while it can be bought and the
/// balance covers its price; they take the price through <see cref="ExperiencePoints"/> and then unlock it.
/// </summary>
public sealed partial class Profile
{
    /// <summary>Whether upgrade 1 of pack 1 of any tower line is owned; the reset button depends on it.</summary>
    public bool HasTowerUpgrades => OwnedUpgrades.HasFirstOfAnyLine(towerUpgradesDictionary);

    public bool HasSkillUpgrades => OwnedUpgrades.HasFirstOfAnyLine(skillUpgradesDictionary);

    public bool HasTowerUpgrade(TowerUpgradeTypes aLine, int aPackLevel, int anUpgradeLevel) =>
        OwnedUpgrades.Has(towerUpgradesDictionary, aLine, aPackLevel, anUpgradeLevel);

    public bool HasSkillUpgrade(SkillTypes aSkill, int aPackLevel, int anUpgradeLevel) =>
        OwnedUpgrades.Has(skillUpgradesDictionary, aSkill, aPackLevel, anUpgradeLevel);

    /// <summary>Whether the upgrade may be bought now; a tower line is open while its basic tower is available.</summary>
    public bool CanUpgradeTower(TowerUpgradeTypes aLine, int aPackLevel, int anUpgradeLevel) =>
        OwnedUpgrades.CanBuy(towerUpgradesDictionary, aLine, aPackLevel, anUpgradeLevel, IsLineOpen(aLine),
            UpgradeManager.Upgrades.GetTowerUpgradesPack(aLine, aPackLevel - 1));

    /// <summary>Whether the upgrade may be bought now; a skill line is open while the skill is available.</summary>
    public bool CanUpgradeSkill(SkillTypes aSkill, int aPackLevel, int anUpgradeLevel) =>
        OwnedUpgrades.CanBuy(skillUpgradesDictionary, aSkill, aPackLevel, anUpgradeLevel, HasSkill(aSkill),
            UpgradeManager.Upgrades.GetSkillUpgradesPack(aSkill, aPackLevel - 1));

    /// <summary>Records the upgrade as owned and, when it was not yet, applies it at once. Takes no experience.</summary>
    public void UnlockTowerUpgrade(TowerUpgradeTypes aLine, int aPackLevel, int anUpgradeLevel)
    {
        if (OwnedUpgrades.Add(towerUpgradesDictionary, aLine, aPackLevel, anUpgradeLevel))
            UpgradeTower(aLine, aPackLevel, anUpgradeLevel);
    }

    public void UnlockSkillUpgrade(SkillTypes aSkill, int aPackLevel, int anUpgradeLevel)
    {
        if (OwnedUpgrades.Add(skillUpgradesDictionary, aSkill, aPackLevel, anUpgradeLevel))
            UpgradeSkill(aSkill, aPackLevel, anUpgradeLevel);
    }

    /// <summary>Applies one upgrade of the table to every tower type it lists that has values.</summary>
    public void UpgradeTower(TowerUpgradeTypes aLine, int aPackLevel, int anUpgradeLevel)
    {
        var upgrade = FindTowerUpgrade(aLine, aPackLevel, anUpgradeLevel);
        if (upgrade == null)
            return;
        foreach (var tower in upgrade.towers)
            TowerManager.GetTowerAttributes(tower)?.Upgrade(upgrade);
    }

    /// <summary>Refunds today's table price of every owned tower upgrade, forgets them all and updates.</summary>
    public void ResetTowerUpgrades()
    {
        foreach (var (line, packLevel, upgradeLevel) in OwnedUpgrades.All(towerUpgradesDictionary))
            ExperiencePoints += FindTowerUpgrade(line, packLevel, upgradeLevel)?.cost ?? 0;
        towerUpgradesDictionary.Clear();
        Update();
    }

    public void ResetSkillUpgrades()
    {
        foreach (var (skill, packLevel, upgradeLevel) in OwnedUpgrades.All(skillUpgradesDictionary))
            ExperiencePoints += FindSkillUpgrade(skill, packLevel, upgradeLevel)?.cost ?? 0;
        skillUpgradesDictionary.Clear();
        Update();
    }

    private static TowerUpgrade? FindTowerUpgrade(TowerUpgradeTypes aLine, int aPackLevel, int anUpgradeLevel) =>
        UpgradeManager.Upgrades.GetTowerUpgradesPack(aLine, aPackLevel)?.GetTowerUpgrade(anUpgradeLevel);

    private static SkillUpgrade? FindSkillUpgrade(SkillTypes aSkill, int aPackLevel, int anUpgradeLevel) =>
        UpgradeManager.Upgrades.GetSkillUpgradesPack(aSkill, aPackLevel)?.GetSkillUpgrade(anUpgradeLevel);

    private static void UpgradeSkill(SkillTypes aSkill, int aPackLevel, int anUpgradeLevel)
    {
        var upgrade = FindSkillUpgrade(aSkill, aPackLevel, anUpgradeLevel);
        if (upgrade != null)
            SkillManager.GetSkillAttributes(aSkill)?.Upgrade(upgrade);
    }

    // Each tower line opens with its basic tower.
    private bool IsLineOpen(TowerUpgradeTypes aLine) => aLine switch
    {
        TowerUpgradeTypes.ArrowTower => HasTower(TowerTypes.Tower_Red_L1),
        TowerUpgradeTypes.CannonTower => HasTower(TowerTypes.Tower_Green_L1),
        TowerUpgradeTypes.MageTower => HasTower(TowerTypes.Tower_Blue_L1),
        _ => false,
    };
}
