namespace Game;

/// <summary>A change of one skill value.</summary>
public sealed class SkillUpgradeAttribute : UpgradeAttribute<SkillUpgradeAttributeTypes>
{
}
