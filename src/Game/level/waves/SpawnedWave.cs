namespace Game;

/// <summary>A started wave: its mobs alive or still due, and the gold paid when none is left.</summary>
public sealed class SpawnedWave
{
    public int mobsCount;
    public int bounty;

    public SpawnedWave(int aMobsCount, int aBounty)
    {
        mobsCount = aMobsCount;
        bounty = aBounty;
    }
}
