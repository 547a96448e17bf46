namespace Game;

/// <summary>The column of one skill.</summary>
public sealed class UISkillUpgradeList : UIUpgradeLineList<SkillTypes, UISkillUpgradeButton>
{
    private readonly SkillUpgradeLine line = new();

    protected override UpgradeLine<SkillTypes> Line => line;
}
