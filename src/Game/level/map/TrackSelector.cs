namespace Game;

/// <summary>A conditional choice of a waypoint's next track; stored in the layout by track code.</summary>
[StoredRecord]
public sealed class TrackSelector
{
    [NotStored] public Track? track;
    public List<Condition>? conditionList = [];
    public short trackCode = -1;

    /// <summary>Whether every condition holds for the mob; the first that fails ends the test, and an empty list holds.</summary>
    public bool CheckConditions(Mob aMob) => Conditions.AllHold(conditionList, aMob);
}
