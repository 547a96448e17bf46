namespace Game;

/// <summary>A waypoint event: what happens to a mob that arrives at the waypoint; a record of the level layout.</summary>
[StoredRecord]
public abstract class TDEvent
{
    public TDEventType eventType;

    protected TDEvent(TDEventType anEventType) => eventType = anEventType;

    /// <summary>Acts on the mob that has just arrived.</summary>
    public abstract void PerformAction(Mob aMob);

    /// <summary>Fills the links to the map's objects from the stored indices, after the layout was read; most kinds hold none.</summary>
    public virtual void LinkTo(Location aLocation)
    {
    }

    /// <summary>Takes a life, or every life for a boss; a mob that is already dying takes none. False when none was taken.</summary>
    protected static bool TakeLife(Mob aMob)
    {
        var controller = GlobalManager.currentLevelController;
        if (aMob.isMarkedToDeath)
            return false;
        if (controller != null)
            controller.Health = aMob.IsBoss ? 0 : controller.Health - 1;
        return true;
    }

    protected static void ReportHurt() => GameEventManager.Notify(new PlayerEvent(PlayerEvent.ActionTypes.Hurt));
}
