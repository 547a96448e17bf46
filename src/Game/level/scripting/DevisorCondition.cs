namespace Game;

/// <summary>A test of a count's remainder by <see cref="devisor"/>: every second, every third ... one.</summary>
[StoredRecord]
public abstract class DevisorCondition : Condition
{
    public int devisor = 2;
    public int remainder;

    protected DevisorCondition(ConditionType aConditionType)
        : base(aConditionType)
    {
    }

    /// <summary>The truncated remainder of the number; a devisor of 0 leaves the number itself, and -1 leaves 0.</summary>
    protected bool HoldsFor(int aNumber) => Remainder(aNumber, devisor) == remainder;

    // A remainder by 0 cannot be taken, and by -1 it overflows for the smallest int.
    private static int Remainder(int number, int by) => by switch
    {
        0 => number,
        -1 => 0,
        _ => number % by,
    };
}
