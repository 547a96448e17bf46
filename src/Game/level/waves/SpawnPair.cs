namespace Game;

/// <summary>A mob kind and how many of it a group spawns.</summary>
[StoredRecord]
public sealed class SpawnPair
{
    public MobTypes mobType;
    public int count;

    public SpawnPair()
    {
    }

    public SpawnPair(MobTypes aMobType, int aCount)
    {
        mobType = aMobType;
        count = aCount;
    }
}
