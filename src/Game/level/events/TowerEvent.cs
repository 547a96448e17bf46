using System.Globalization;

namespace Game;

/// <summary>A tower was built, sold or replaced by its upgrade.</summary>
[StoredRecord]
public sealed class TowerEvent : GameEvent
{
    public enum ActionTypes
    {
        Build = 0,
        Sell = 1,
        Upgrade = 2,
    }

    public ActionTypes actionType;
    public TowerTypes towerType;

    /// <summary>An event with this flag, on either side, matches every tower event: any tower, any action.</summary>
    public bool allTowerTypes;

    public TowerEvent()
    {
    }

    public TowerEvent(ActionTypes anAction, TowerTypes aTowerType)
    {
        actionType = anAction;
        towerType = aTowerType;
    }

    public override GameEventTypes Type => GameEventTypes.Tower;

    public override bool EqualsTo(GameEvent anEvent) =>
        anEvent is TowerEvent other
        && (allTowerTypes || other.allTowerTypes || (other.towerType == towerType && other.actionType == actionType));

    // An event for all tower types equals every tower event, so the hash is the kind's alone.
    public override int GetHashCode() => Type.GetHashCode();

    public override string ToString() => base.ToString() + string.Format(CultureInfo.InvariantCulture, " Tower={0} Action={1}", towerType, actionType);
}
