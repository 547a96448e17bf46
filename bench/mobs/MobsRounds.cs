namespace Bench;

/// <summary>
/// The measured rounds of one crowd: the median, slowest and fastest steps per second, the median by processor time,
/// the bytes allocated over all of them and the fewest mobs in play after any round.
/// </summary>
public sealed class MobsRounds(int aStepsPerRound)
{
    private readonly List<MobsRound> rounds = new();

    public void Add(MobsRound aRound) => rounds.Add(aRound);

    public long Bytes => rounds.Sum(round => round.Bytes);

    public int Steps => rounds.Count * aStepsPerRound;

    public int FewestInPlay => rounds.Min(round => round.InPlay);

    public double BytesPerStep => (double)Bytes / Steps;

    public double MedianRate => Median(rounds.Select(round => round.Rate));

    public double SlowestRate => rounds.Min(round => round.Rate);

    public double FastestRate => rounds.Max(round => round.Rate);

    // On a loaded machine the wall clock counts other programs' turns too; the process's own time does not.
    public double MedianCpuRate => Median(rounds.Select(round => round.CpuRate));

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
