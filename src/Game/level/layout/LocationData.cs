namespace Game;

/// <summary>
/// The stored layout of a level map. Records refer to each other by signed 16-bit indices into the
/// arrays of the same layout; a negative index means none. An absent array differs from an empty one.
/// </summary>
[StoredRecord]
public sealed class LocationData
{
    public WaypointData[]? waypointArray;
    public TrackPairData[]? trackPairArray;

    /// <summary>World positions of the empty tower sites.</summary>
    public SerializableVector3[]? constructionSiteArray;

    public LevelControllerData? levelControllerData;

    /// <summary>The waves in playing order, first wave first.</summary>
    public Wave[]? waveArray;

    public SealingData[]? sealingArray;
    public ResourceFieldData[]? resourceFieldArray;

    /// <summary>The goal and loss rules; absent means none but the loss of all lives.</summary>
    public WinController? winController;
}
