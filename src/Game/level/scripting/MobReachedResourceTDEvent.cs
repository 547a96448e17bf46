namespace Game;

/// <summary>The arriving mob takes a life point of a resource field (a boss takes them all, a dying mob none) and is counted out.</summary>
[StoredRecord]
public sealed class MobReachedResourceTDEvent : TDEvent
{
    [NotStored] public ResourceField? resourceField;

    public short resourceFieldIndex = -1;

    public MobReachedResourceTDEvent()
        : base(TDEventType.MobReachedResource)
    {
    }

    public override void LinkTo(Location aLocation) => resourceField = aLocation.GetResourceField(resourceFieldIndex, "a resource event");

    public override void PerformAction(Mob aMob)
    {
        if (resourceField != null && !aMob.isMarkedToDeath)
        {
            if (aMob.IsBoss)
                resourceField.RemoveAllLifePoints();
            else
                resourceField.DecreaseLifePoints();
        }
        aMob.ReachGoal();
    }
}
