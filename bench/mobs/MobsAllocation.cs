using System.Diagnostics;
using System.Globalization;

namespace Bench;

/// <summary>Bytes allocated per physics step with 500 mobs walking once the pools are warm, and the steps run per second.</summary>
public static class MobsAllocation
{
    public const string Command = "mobs-alloc";

    // Long enough for every pool and list to reach its high-water mark with the abilities in play.
    private const int WarmUpSteps = 30_000;
    private const int MeasuredSteps = 3_000;

    public static int Run()
    {
        var world = new MobsWorld();
        world.Steps(WarmUpSteps);
        var watch = Stopwatch.StartNew();
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Steps(MeasuredSteps);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        watch.Stop();
        var inPlay = world.MobsInPlay;
        var swimming = world.MobsSwimming;
        world.Stop();

        var perStep = (double)allocated / MeasuredSteps;
        var rate = MeasuredSteps / watch.Elapsed.TotalSeconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Command}: {perStep:0.##} bytes per physics step ({allocated} bytes over {MeasuredSteps} steps; {inPlay} mobs in play, {swimming} of them swimming, one killed and respawned every {MobsWorld.StepsPerKill} steps; {rate:0} steps per second)"));
        return allocated == 0 ? 0 : 1;
    }
}
