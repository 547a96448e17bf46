namespace Game;

/// <summary>The arriving mob takes a life (a boss all of them) and the player is told he was hurt; a dying mob changes nothing. The mob walks on.</summary>
[StoredRecord]
public sealed class RemoveHPTDEvent : TDEvent
{
    public RemoveHPTDEvent()
        : base(TDEventType.RemoveHP)
    {
    }

    public override void PerformAction(Mob aMob)
    {
        if (TakeLife(aMob))
            ReportHurt();
    }
}
