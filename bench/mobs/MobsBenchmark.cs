using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>Time and allocation of one physics step of a level with 500 walking mobs, kills and respawns included.</summary>
[MemoryDiagnoser]
public class MobsBenchmark
{
    private MobsWorld world = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = new MobsWorld();
        world.Steps(600);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Stop();

    [Benchmark(Description = "one physics step, 500 mobs")]
    public void Step() => world.Step();
}
