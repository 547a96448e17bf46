namespace Game;

/// <summary>A test on a mob that guards a waypoint's track and event selectors; a record of the level layout.</summary>
[StoredRecord]
public abstract class Condition
{
    public ConditionType conditionType;

    protected Condition(ConditionType aConditionType) => conditionType = aConditionType;

    /// <summary>Whether the condition holds for the mob at this moment.</summary>
    public abstract bool CheckCondition(Mob aMob);

    /// <summary>Fills the links to the map's objects from the stored indices, after the layout was read; most kinds hold none.</summary>
    public virtual void LinkTo(Location aLocation)
    {
    }
}
