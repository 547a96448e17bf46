/*
 * Builds the busy world, runs 300 frames so that first-time costs are over, then reads this
 * thread's allocation counter before and after 1,000 more.
 */
using System.Globalization;

namespace Bench;

/// <summary>Bytes the frame loop allocates per frame once warmed up; anything above 0 is a leak into the GC.</summary>
public static class FrameLoopAllocation
{
    public const string Command = "frameloop-alloc";

    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 1_000;

    public static int Run()
    {
        var world = new FrameLoopWorld();
        world.Frames(WarmUpFrames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Frames(MeasuredFrames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        FrameLoopWorld.Stop();

        var perFrame = (double)allocated / MeasuredFrames;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Command}: {perFrame:0.##} bytes per frame ({allocated} bytes over {MeasuredFrames} frames; {FrameLoopWorld.Components} components, {FrameLoopWorld.Routines} routines)"));
        // Tests the total, not the average: 4 bytes over 1,000 frames would print as 0 per frame,
        // yet still return 1.
        return allocated == 0 ? 0 : 1;
    }
}
