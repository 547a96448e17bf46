namespace Game;

/// <summary>
/// The acting scene object of a player skill, pooled by its skill type: placed at the target, it works
/// on the fixed step while active and goes back to its pool when done.
/// </summary>
public abstract class BaseSkill : CachedComponent
{
    private bool isActive;

    /// <summary>The skill's type: its pool key.</summary>
    public abstract SkillTypes Type { get; }

    /// <summary>Becoming active tells the event bus the skill's work begins.</summary>
    public virtual bool IsActive
    {
        get => isActive;
        set
        {
            isActive = value;
            if (value)
                GameEventManager.Notify(new SkillEvent(SkillEvent.ActionTypes.PerformBegin, Type));
        }
    }

    public T? GetAttributes<T>() where T : SkillAttributes => SkillManager.GetSkillAttributes(Type) as T;

    /// <summary>Makes a pooled skill object ready for a new use; the pool calls it on every hand-out.</summary>
    public virtual void Reset() => IsActive = false;

    /// <summary>Done: back to the pool, then the end of the work is told.</summary>
    public virtual void RemoveFromScene()
    {
        IsActive = false;
        PoolManager.Despawn(this);
        GameEventManager.Notify(new SkillEvent(SkillEvent.ActionTypes.PerformEnd, Type));
    }
}
