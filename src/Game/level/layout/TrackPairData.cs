namespace Game;

/// <summary>A stored two-way track between two waypoints.</summary>
[StoredRecord]
public sealed class TrackPairData
{
    public short startWaypoint;
    public short endWaypoint;
    public TrackType trackType;

    /// <summary>The pair is tagged non-interactive and gets a larger trigger box; skills choose pairs by tag.</summary>
    public bool nonInteractive;

    public TrackPairData()
    {
    }

    public TrackPairData(int aStartWaypoint, int anEndWaypoint, TrackType aTrackType, bool aNonInteractive)
    {
        StartWaypoint = aStartWaypoint;
        EndWaypoint = anEndWaypoint;
        trackType = aTrackType;
        nonInteractive = aNonInteractive;
    }

    public int StartWaypoint
    {
        get => startWaypoint;
        set => startWaypoint = checked((short)value);
    }

    public int EndWaypoint
    {
        get => endWaypoint;
        set => endWaypoint = checked((short)value);
    }
}
