namespace Game;

/// <summary>A waypoint event run on each arriving mob for which its conditions hold.</summary>
[StoredRecord]
public sealed class EventSelector
{
    public TDEvent? tdEvent;
    public List<Condition>? conditionList = [];

    public bool CheckConditions(Mob aMob) => Conditions.AllHold(conditionList, aMob);
}
