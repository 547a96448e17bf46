namespace Game;

/// <summary>The acting scene object of a player skill, pooled by its skill type.</summary>
public abstract class BaseSkill : CachedComponent
{
    /// <summary>The skill's type: its pool key.</summary>
    public abstract SkillTypes Type { get; }

    /// <summary>Makes a pooled skill object ready for a new use.</summary>
    public virtual void Reset()
    {
    }
}
