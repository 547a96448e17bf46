/*
 * Binds the generic upgrade line code to skills: each lookup goes to the shared upgrade table in
 * UpgradeManager, and each question or change about ownership goes to the profile passed in. It
 * keeps no state, so UISkillUpgradeButton and UISkillUpgradeList can each hold their own instance.
 */
namespace Game;

/// <summary>The skill upgrade lines of the upgrade table and the profile.</summary>
public sealed class SkillUpgradeLine : UpgradeLine<SkillTypes>
{
    public const string TemplateName = "UISkillUpgradeButton";

    public const string TitleGroupName = "SkillTypes";

    public override string TitleGroup => TitleGroupName;

    public override string RowGroup => "SkillUpgrades";

    public override string ButtonTemplate => TemplateName;

    public override EventListener.Types ButtonEventType => EventListener.Types.UpgradeSkillUpgradeButton;

    public override string SpendType => "Ability";

    public override int[] PackLevels(SkillTypes line) => UpgradeManager.Upgrades.GetSkillUpgradePackLevels(line);

    /// <summary>
    /// Null means the table has no such pack for this skill.
    /// </summary>
    public override int[]? UpgradeLevels(SkillTypes line, int packLevel) =>
        UpgradeManager.Upgrades.GetSkillUpgradesPack(line, packLevel)?.GetSkillUpgradeLevels();

    /// <summary>
    /// Null when the pack or the upgrade is missing, which keeps a missing entry apart from a cost
    /// of 0.
    /// </summary>
    public override int? Cost(SkillTypes line, int packLevel, int upgradeLevel) =>
        UpgradeManager.Upgrades.GetSkillUpgradesPack(line, packLevel)?.GetSkillUpgrade(upgradeLevel)?.cost;

    public override bool CanUpgrade(Profile profile, SkillTypes line, int packLevel, int upgradeLevel) =>
        profile.CanUpgradeSkill(line, packLevel, upgradeLevel);

    public override bool Has(Profile profile, SkillTypes line, int packLevel, int upgradeLevel) =>
        profile.HasSkillUpgrade(line, packLevel, upgradeLevel);

    public override void Unlock(Profile profile, SkillTypes line, int packLevel, int upgradeLevel) =>
        profile.UnlockSkillUpgrade(line, packLevel, upgradeLevel);
}
