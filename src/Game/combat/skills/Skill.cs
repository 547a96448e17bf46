using System.Numerics;

namespace Game;

/// <summary>
/// The aiming half of a player skill: made by the skills bar on first selection, it takes the touches the
/// bar passes on and, on release, performs or discards.
/// </summary>
public abstract class Skill
{
    public delegate void ThisDelegate();

    protected readonly SkillAttributes? attributes;
    private readonly List<ThisDelegate> onPerform = [];
    private readonly List<ThisDelegate> onDiscard = [];
    private bool isActive;

    protected Skill() => attributes = SkillManager.GetSkillAttributes(Type);

    public abstract SkillTypes Type { get; }

    /// <summary>The skill takes the touch.</summary>
    public bool IsActive => isActive;

    /// <summary>The record's cooldown; never ready again without a record.</summary>
    public float Cooldown => attributes?.cooldown ?? float.PositiveInfinity;

    public event ThisDelegate OnPerformed
    {
        add => onPerform.Add(value);
        remove => onPerform.Remove(value);
    }

    public event ThisDelegate OnDiscarded
    {
        add => onDiscard.Add(value);
        remove => onDiscard.Remove(value);
    }

    public T? GetAttributes<T>() where T : SkillAttributes => attributes as T;

    /// <summary>A new aiming object of the skill type; none for a value that names no skill.</summary>
    public static Skill? Create(SkillTypes aType) => aType switch
    {
        SkillTypes.FlameStrike => new FlameStrikeSkill(),
        SkillTypes.Mine => new MineSkill(),
        SkillTypes.SwapPosition => new SwapPositionSkill(),
        SkillTypes.FrostNova => new FrostNovaSkill(),
        _ => null,
    };

    public abstract void Reset();

    public abstract void OnPress(bool isDown);

    public abstract void OnMove(Vector2 screenPoint);

    public virtual void OnActive(bool active) => isActive = active;

    public virtual void Perform()
    {
        Tell(onPerform);
        OnActive(false);
    }

    public virtual void Discard()
    {
        Tell(onDiscard);
        OnActive(false);
    }

    // A callback may unsubscribe itself, so the list is walked from a copy.
    private static void Tell(List<ThisDelegate> callbacks)
    {
        foreach (var callback in callbacks.ToArray())
            callback();
    }
}
