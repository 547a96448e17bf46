namespace Game;

/// <summary>One skill upgrade: its price and the changes it makes to its skill's values.</summary>
public sealed class SkillUpgrade : UpgradeBase<SkillUpgradeAttribute>
{
}
