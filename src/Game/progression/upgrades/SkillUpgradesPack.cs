/*
 * Opens the inherited protected pack operations to callers under skill names; adding replaces an
 * upgrade of the same level, removing renumbers the rest.
 */
namespace Game;

/// <summary>A pack of one skill's upgrade line.</summary>
public sealed class SkillUpgradesPack : UpgradesPack<SkillUpgrade, SkillUpgradeAttribute>
{
    public SkillUpgrade? GetSkillUpgrade(int aLevel) => GetUpgrade(aLevel);

    public int[] GetSkillUpgradeLevels() => GetUpgradeLevels();

    public void AddSkillUpgrade(SkillUpgrade? upgrade) => AddUpgrade(upgrade);

    public bool RemoveSkillUpgrade(int aLevel) => RemoveUpgrade(aLevel);
}
