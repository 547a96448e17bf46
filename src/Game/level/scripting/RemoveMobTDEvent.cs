namespace Game;

/// <summary>Takes the arriving mob off the map, without loot and without a life lost.</summary>
[StoredRecord]
public sealed class RemoveMobTDEvent : TDEvent
{
    public RemoveMobTDEvent()
        : base(TDEventType.RemoveMob)
    {
    }

    public override void PerformAction(Mob aMob) => aMob.RemoveFromScene();
}
