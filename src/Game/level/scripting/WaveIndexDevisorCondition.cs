namespace Game;

/// <summary>Holds when the mob's 1-based wave number leaves the remainder <see cref="remainder"/> by <see cref="devisor"/>: every second wave, every third, ...</summary>
[StoredRecord]
public sealed class WaveIndexDevisorCondition : Condition
{
    public int devisor = 2;
    public int remainder;

    public WaveIndexDevisorCondition()
        : base(ConditionType.WaveIndexDevisorCondition)
    {
    }

    public override bool CheckCondition(Mob aMob) => Remainder(aMob.waveIndex + 1, devisor) == remainder;

    // A devisor of 0 leaves the number itself, and -1 leaves 0, as integer remainders by 0 cannot be taken.
    private static int Remainder(int number, int by) => by switch
    {
        0 => number,
        -1 => 0,
        _ => number % by,
    };
}
