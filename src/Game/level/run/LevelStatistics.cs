namespace Game;

/// <summary>Counts of a level run, for its summary and the bots that check it.</summary>
public sealed class LevelStatistics
{
    /// <summary>Mobs placed on the map by the spawn queues.</summary>
    public int mobsSpawned;

    /// <summary>Mobs counted out at a goal.</summary>
    public int mobsLeaked;
}
