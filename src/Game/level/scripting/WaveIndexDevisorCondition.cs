namespace Game;

/// <summary>Holds when the mob's 1-based wave number leaves the remainder: every second wave, every third, ...</summary>
[StoredRecord]
public sealed class WaveIndexDevisorCondition : DevisorCondition
{
    public WaveIndexDevisorCondition()
        : base(ConditionType.WaveIndexDevisorCondition)
    {
    }

    public override bool CheckCondition(Mob aMob) => HoldsFor(aMob.waveIndex + 1);
}
