namespace Game;

/// <summary>Counts the arriving mob out of its wave as if killed: no life lost, no loot, no event.</summary>
[StoredRecord]
public sealed class ConsiderMobKilledTDEvent : TDEvent
{
    public ConsiderMobKilledTDEvent()
        : base(TDEventType.ConsiderMobKilled)
    {
    }

    public override void PerformAction(Mob aMob) => aMob.ReachGoal();
}
