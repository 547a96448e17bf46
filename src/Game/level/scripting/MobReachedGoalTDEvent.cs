namespace Game;

/// <summary>
/// A goal: the arriving mob takes a life (a boss takes them all, a dying mob none) and is counted out,
/// staying on the map invulnerable; the player is told he was hurt in every case.
/// </summary>
[StoredRecord]
public sealed class MobReachedGoalTDEvent : TDEvent
{
    public MobReachedGoalTDEvent()
        : base(TDEventType.MobReachedGoal)
    {
    }

    public override void PerformAction(Mob aMob)
    {
        TakeLife(aMob);
        var controller = GlobalManager.currentLevelController;
        if (controller != null)
            controller.statistics.mobsLeaked++;
        aMob.ReachGoal();
        ReportHurt();
    }
}
