namespace Game;

/// <summary>A wave of the level: its groups, when it starts by itself, how often it is played and what it pays.</summary>
[StoredRecord]
public sealed class Wave
{
    /// <summary>The wave is played again and again until the flag is cleared.</summary>
    public bool repeatInfinitely;

    /// <summary>Seconds of waiting (no group spawning, waves not paused) after which the wave starts by itself.</summary>
    public float delay;

    public int count = 1;

    /// <summary>Gold paid when every mob of one playing is gone.</summary>
    public int bounty;

    /// <summary>Lowest difficulty at which the wave is played.</summary>
    public DifficultyTypes difficulty;

    public Spawn[]? spawnArray;

    /// <summary>How many times the wave is still to be played; a negative value is stored as 0.</summary>
    public int Count
    {
        get => count;
        set => count = Math.Max(0, value);
    }

    public bool IsUsedUp => !repeatInfinitely && count <= 0;
}
