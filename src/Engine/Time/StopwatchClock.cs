/*
 * Measures seconds from its own construction, so changes to the system time don't shift it.
 */
using System.Diagnostics;

namespace Engine;

/// <summary>The device's monotonic clock.</summary>
public sealed class StopwatchClock : IClock
{
    private readonly long start = Stopwatch.GetTimestamp();

    public double Now => Stopwatch.GetElapsedTime(start).TotalSeconds;
}
