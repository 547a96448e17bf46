namespace Game;

/// <summary>A goal: the arriving mob takes a life (a boss takes them all, a dying mob none) and is counted out.</summary>
[StoredRecord]
public sealed class MobReachedGoalTDEvent : TDEvent
{
    public MobReachedGoalTDEvent()
        : base(TDEventType.MobReachedGoal)
    {
    }

    public override void PerformAction(Mob aMob)
    {
        var controller = GlobalManager.currentLevelController;
        if (controller != null)
        {
            if (!aMob.isMarkedToDeath)
                controller.Health = aMob.IsBoss ? 0 : controller.Health - 1;
            controller.statistics.mobsLeaked++;
        }
        aMob.ReachGoal();
        GameEventManager.Notify(new PlayerEvent(PlayerEvent.ActionTypes.Hurt));
    }
}
