using System.Globalization;

namespace Game;

/// <summary>A skill or tower upgrade was bought. Nothing raises one, so an action configured with it never runs by it.</summary>
[StoredRecord]
public sealed class UpgradeEvent : GameEvent
{
    public enum ActionTypes
    {
        SkillUpgrade = 0,
        TowerUpgrade = 1,
    }

    public ActionTypes actionType;

    public UpgradeEvent()
    {
    }

    public UpgradeEvent(ActionTypes anAction) => actionType = anAction;

    public override GameEventTypes Type => GameEventTypes.Upgrade;

    public override bool EqualsTo(GameEvent anEvent) => anEvent is UpgradeEvent other && other.actionType == actionType;

    public override string ToString() => base.ToString() + string.Format(CultureInfo.InvariantCulture, " Action={0}", actionType);
}
