using System.Diagnostics;
using System.Globalization;

namespace Bench;

/// <summary>
/// Bytes allocated per physics step with 500 mobs walking once the pools are warm, and the steps run per second;
/// then the same for a crowd twice as big on a ring twice as long, and how much more a step of it costs.
/// </summary>
public static class MobsAllocation
{
    public const string Command = "mobs-alloc";

    // Long enough for every pool and list to reach its high-water mark with the abilities in play.
    private const int WarmUpSteps = 30_000;
    private const int MeasuredSteps = 3_000;

    public static int Run()
    {
        var (standardRate, standardBytes) = Measure(MobsWorld.Alive);
        var (doubleRate, doubleBytes) = Measure(2 * MobsWorld.Alive);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Command}: a step of {2 * MobsWorld.Alive} mobs costs {standardRate / doubleRate:0.00} times a step of {MobsWorld.Alive}"));
        return standardBytes == 0 && doubleBytes == 0 ? 0 : 1;
    }

    private static (double Rate, long Bytes) Measure(int aCrowd)
    {
        var world = new MobsWorld(aCrowd);
        world.Steps(WarmUpSteps);
        var watch = Stopwatch.StartNew();
        var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Steps(MeasuredSteps);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        watch.Stop();
        var cpu = Process.GetCurrentProcess().TotalProcessorTime - cpuBefore;
        var inPlay = world.MobsInPlay;
        var swimming = world.MobsSwimming;
        world.Stop();

        var perStep = (double)allocated / MeasuredSteps;
        var rate = MeasuredSteps / watch.Elapsed.TotalSeconds;
        // On a loaded machine the wall clock counts other programs' turns too; the process's own time does not.
        var cpuRate = MeasuredSteps / cpu.TotalSeconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Command}: {perStep:0.##} bytes per physics step ({allocated} bytes over {MeasuredSteps} steps; {inPlay} mobs in play, {swimming} of them swimming, one killed and respawned every {MobsWorld.StepsPerKill} steps; {rate:0} steps per second, {cpuRate:0} per second of processor time)"));
        return (rate, allocated);
    }
}
