namespace Game;

/// <summary>The balance values of one player skill. No skill kind has values yet.</summary>
public abstract class SkillAttributes
{
    /// <summary>Applies each change of the upgrade through the skill kind's own rule; nothing for null.</summary>
    public void Upgrade(SkillUpgrade? anUpgrade)
    {
    }
}
