namespace Game;

/// <summary>
/// Holds when the visits of the waypoint the mob is heading for (or has just reached: its count already
/// includes the mob) leave the remainder: every second mob, every third, ...; never for a mob off the tracks.
/// </summary>
[StoredRecord]
public sealed class VisitCounterDevisorCondition : DevisorCondition
{
    public VisitCounterDevisorCondition()
        : base(ConditionType.VisitCounterDevisorCondition)
    {
    }

    public override bool CheckCondition(Mob aMob) => aMob.currentTrack != null && HoldsFor(aMob.currentTrack.endWaypoint.visitCounter);
}
