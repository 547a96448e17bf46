/*
 * Times a frame action in rounds: Frames runs it unmeasured, as for a warm-up, while MeasureRound
 * adds to the totals the properties read.
 */
using System.Diagnostics;

namespace Bench;

/// <summary>One way of drawing a frame, and the time and bytes its rounds measured.</summary>
public sealed class BenchWay(string name, Action frame)
{
    private readonly List<double> roundMilliseconds = new();
    private long bytes;
    private int frames;

    public string Name { get; } = name;

    /// <summary>
    /// Nine rounds give index 4, the middle; an even count gives the upper middle one. Throws
    /// before any round is measured.
    /// </summary>
    public double MedianMilliseconds => roundMilliseconds.Order().ElementAt(roundMilliseconds.Count / 2);

    public double BytesPerFrame => frames == 0 ? 0d : (double)bytes / frames;

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            frame();
    }

    public void MeasureRound(int count)
    {
        // This counter leaves out allocations made on other threads.
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        Frames(count);
        var elapsed = Stopwatch.GetElapsedTime(start);
        bytes += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        frames += count;
        roundMilliseconds.Add(elapsed.TotalMilliseconds / count);
    }
}
