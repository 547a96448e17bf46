namespace Game;

/// <summary>The balance values of the four skills, read from the property file "skills". Not read yet: no skill has values.</summary>
public static class SkillManager
{
    /// <summary>Reads the skill values again, undoing every upgrade applied since.</summary>
    public static void Load()
    {
    }

    /// <summary>The skills open on the level, in skill order, as a new array.</summary>
    public static SkillTypes[] GetAvailableSkills(LevelInfo? aLevelInfo) => [];

    /// <summary>The values of the skill, or null.</summary>
    public static SkillAttributes? GetSkillAttributes(SkillTypes aSkillType) => null;
}
