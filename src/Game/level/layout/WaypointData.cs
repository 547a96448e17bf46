namespace Game;

/// <summary>A stored waypoint: its position, the track taken when no selector applies, and its selectors.</summary>
[StoredRecord]
public sealed class WaypointData
{
    public SerializableVector3 position = new();

    /// <summary>Track code of the fallback track; negative for none.</summary>
    public short defaultTrack = -1;

    public TrackSelector[]? trackSelectorArray;
    public EventSelector[]? eventSelectorArray;
}
