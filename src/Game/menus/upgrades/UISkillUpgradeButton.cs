namespace Game;

/// <summary>A pack of a skill upgrade line (template "UISkillUpgradeButton").</summary>
public sealed class UISkillUpgradeButton : UIUpgradeLineButton<SkillTypes>
{
    private readonly SkillUpgradeLine line = new();

    protected override UpgradeLine<SkillTypes> Line => line;
}
