namespace Game;

/// <summary>Holds for the mobs of one wave, by its 1-based number (so a new record's 0 holds for none).</summary>
[StoredRecord]
public sealed class WaveIndexCondition : Condition
{
    public int waveIndex;

    public WaveIndexCondition()
        : base(ConditionType.WaveIndexCondition)
    {
    }

    public override bool CheckCondition(Mob aMob) => aMob.waveIndex + 1 == waveIndex;
}
