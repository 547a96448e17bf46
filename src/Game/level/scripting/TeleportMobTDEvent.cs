namespace Game;

/// <summary>Sends the arriving mob to another waypoint once this waypoint's events are done; without a target nothing happens.</summary>
[StoredRecord]
public sealed class TeleportMobTDEvent : TDEvent
{
    [NotStored] public Waypoint? waypoint;

    public short waypointIndex = -1;

    public TeleportMobTDEvent()
        : base(TDEventType.Teleport)
    {
    }

    public int WaypointIndex
    {
        get => waypointIndex;
        set => waypointIndex = checked((short)value);
    }

    public override void LinkTo(Location aLocation) => waypoint = aLocation.GetWaypoint(waypointIndex, "a teleport event");

    public override void PerformAction(Mob aMob) => aMob.TeleportMeTo(waypoint);
}
