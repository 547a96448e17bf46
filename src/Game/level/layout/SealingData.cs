namespace Game;

/// <summary>A stored sealing: whether it is on at the start, its prices by difficulty, its rune's position and the waypoints it seals.</summary>
[StoredRecord]
public sealed class SealingData
{
    public bool state;
    public int cost;
    public int costNormal;
    public int costHard;
    public SerializableVector3 position = new();

    /// <summary>Kept from older layouts; the sealed waypoints are those of <see cref="waypointIndexArray"/>.</summary>
    public short waypointIndex = -1;

    public short[]? waypointIndexArray;

    public SealingData()
    {
    }

    public SealingData(bool aState, int aCost, int aCostNormal, int aCostHard, SerializableVector3 aPosition, short[]? aWaypointIndexArray)
    {
        state = aState;
        cost = aCost;
        costNormal = aCostNormal;
        costHard = aCostHard;
        position = aPosition;
        waypointIndexArray = aWaypointIndexArray;
    }
}
