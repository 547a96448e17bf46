namespace Game;

/// <summary>One group of a wave: its mob set, spawned <see cref="repeat"/> times at one waypoint, one mob every <see cref="delay"/> seconds.</summary>
[StoredRecord]
public sealed class Spawn
{
    public SpawnPair[]? mobSetArray;

    /// <summary>Seconds from the start of the wave to the first mob.</summary>
    public float firstDelay;

    /// <summary>Seconds between mobs.</summary>
    public float delay = 1f;

    /// <summary>Each playing of an infinite wave adds <see cref="increaseRepeatCountAmount"/> to <see cref="repeat"/>.</summary>
    public bool increaseRepeatCount;

    public int increaseRepeatCountAmount = 1;

    /// <summary>Each playing of an infinite wave shortens <see cref="delay"/> by <see cref="reduceDeelayAmount"/>, never below <see cref="delayThreshold"/>.</summary>
    public bool reduceDeelay;

    public float reduceDeelayAmount = 0.05f;
    public float delayThreshold = 0.05f;

    /// <summary>The spawn waypoint, linked when the layout is built.</summary>
    [NotStored] public Waypoint? waypoint;

    public int repeat = 1;

    /// <summary>Lowest difficulty at which the group is spawned.</summary>
    public DifficultyTypes difficulty;

    public bool playSpawnAnimation;

    public short waypointIndex = -1;

    public int WaypointIndex
    {
        get => waypointIndex;
        set => waypointIndex = checked((short)value);
    }

    /// <summary>Mobs of one playing: <see cref="repeat"/> times the pairs' counts.</summary>
    public int TotalMobsCount
    {
        get
        {
            if (repeat <= 0 || mobSetArray == null)
                return 0;
            var sum = 0;
            foreach (var pair in mobSetArray)
                sum += pair.count;
            return repeat * sum;
        }
    }

    public bool IsEmpty
    {
        get
        {
            if (repeat <= 0 || mobSetArray == null)
                return true;
            foreach (var pair in mobSetArray)
            {
                if (pair.count > 0)
                    return false;
            }
            return true;
        }
    }

    /// <summary>Spawned at this difficulty now: a waypoint that is not sealed, a difficulty not above it, and mobs to spawn.</summary>
    public bool IsUsable(DifficultyTypes aDifficulty) =>
        waypoint != null && !waypoint.isSealed && difficulty <= aDifficulty && !IsEmpty;
}
