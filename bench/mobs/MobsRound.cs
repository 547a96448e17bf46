using System.Diagnostics;
using System.Globalization;

namespace Bench;

/// <summary>One measured round of a mob world's steps: steps per second by the wall clock and by the process's own processor time, the bytes allocated, the mobs in play after it.</summary>
public readonly record struct MobsRound(double Rate, double CpuRate, long Bytes, int InPlay)
{
    private const string Word = "round";

    public static MobsRound Measure(MobsWorld aWorld, int aSteps)
    {
        using var process = Process.GetCurrentProcess();
        var cpuBefore = process.TotalProcessorTime;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        aWorld.Steps(aSteps);
        var elapsed = Stopwatch.GetElapsedTime(started);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        process.Refresh();
        var cpu = process.TotalProcessorTime - cpuBefore;
        return new MobsRound(aSteps / elapsed.TotalSeconds, aSteps / cpu.TotalSeconds, bytes, aWorld.MobsInPlay);
    }

    /// <summary>The round as the crowd's process reports it to the bench.</summary>
    public string ToLine() => string.Create(CultureInfo.InvariantCulture, $"{Word} {Rate:R} {CpuRate:R} {Bytes} {InPlay}");

    /// <summary>A round read back from <see cref="ToLine"/>; none for any other line.</summary>
    public static MobsRound? Parse(string aLine)
    {
        var parts = aLine.Split(' ');
        if (parts is not [Word, var rate, var cpuRate, var bytes, var inPlay])
            return null;
        var culture = CultureInfo.InvariantCulture;
        return double.TryParse(rate, culture, out var r) && double.TryParse(cpuRate, culture, out var c)
            && long.TryParse(bytes, culture, out var b) && int.TryParse(inPlay, culture, out var p)
            ? new MobsRound(r, c, b, p)
            : null;
    }
}
