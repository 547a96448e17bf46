/*
 * Pairs a skill with a stage of its use; EqualsTo compares both, and the base class builds
 * equality on EqualsTo and the hash on ToString.
 */
using System.Globalization;

namespace Game;

/// <summary>A player skill began or ended its effect, or its cooldown ran out or was reset.</summary>
[StoredRecord]
public sealed class SkillEvent : GameEvent
{
    public enum ActionTypes
    {
        PerformBegin = 0,
        PerformEnd = 1,
        CooldownEnd = 2,
        CooldownReset = 3,
    }

    public SkillTypes skillType;
    public ActionTypes actionType;

    public SkillEvent()
    {
    }

    public SkillEvent(ActionTypes anAction, SkillTypes aSkillType)
    {
        actionType = anAction;
        skillType = aSkillType;
    }

    public override GameEventTypes Type => GameEventTypes.Skill;

    /// <summary>
    /// Has no wildcard such as TowerEvent's allTowerTypes: PerformEnd of one skill matches neither
    /// PerformEnd of another nor its own PerformBegin.
    /// </summary>
    public override bool EqualsTo(GameEvent anEvent) =>
        anEvent is SkillEvent other && other.actionType == actionType && other.skillType == skillType;

    public override string ToString() => base.ToString() + string.Format(CultureInfo.InvariantCulture, " Action={0} Skill={1}", actionType, skillType);
}
