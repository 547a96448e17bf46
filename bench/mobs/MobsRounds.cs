using System.Diagnostics;

namespace Bench;

/// <summary>
/// Measured rounds of a mob world's steps: each round's steps per second by the wall clock and by the process's own
/// processor time, the bytes allocated over all of them, and the fewest mobs in play at any round's start or end.
/// </summary>
public sealed class MobsRounds
{
    private readonly double[] rates;
    private readonly double[] cpuRates;

    private MobsRounds(double[] aRates, double[] aCpuRates, long aBytes, int aSteps, int aFewestInPlay)
    {
        rates = aRates;
        cpuRates = aCpuRates;
        Bytes = aBytes;
        Steps = aSteps;
        FewestInPlay = aFewestInPlay;
    }

    public long Bytes { get; }

    public int Steps { get; }

    public int FewestInPlay { get; }

    public double BytesPerStep => (double)Bytes / Steps;

    public double MedianRate => Median(rates);

    public double SlowestRate => rates.Min();

    public double FastestRate => rates.Max();

    // On a loaded machine the wall clock counts other programs' turns too; the process's own time does not.
    public double MedianCpuRate => Median(cpuRates);

    public static MobsRounds Measure(MobsWorld aWorld, int aRounds, int aStepsPerRound)
    {
        var rates = new double[aRounds];
        var cpuRates = new double[aRounds];
        var fewest = aWorld.MobsInPlay;
        var process = Process.GetCurrentProcess();
        long bytes = 0;
        for (var round = 0; round < aRounds; round++)
        {
            process.Refresh();
            var cpuBefore = process.TotalProcessorTime;
            var before = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            aWorld.Steps(aStepsPerRound);
            var elapsed = Stopwatch.GetElapsedTime(started);
            var roundBytes = GC.GetAllocatedBytesForCurrentThread() - before;
            bytes += roundBytes;
            process.Refresh();
            var cpu = process.TotalProcessorTime - cpuBefore;
            rates[round] = aStepsPerRound / elapsed.TotalSeconds;
            cpuRates[round] = aStepsPerRound / cpu.TotalSeconds;
            fewest = Math.Min(fewest, aWorld.MobsInPlay);
        }
        return new MobsRounds(rates, cpuRates, bytes, aRounds * aStepsPerRound, fewest);
    }

    private static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
