using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>Time and allocation of one frame: 10,000 components with frame and physics-step hooks, 1,000 routines.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private FrameLoopWorld world = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = new FrameLoopWorld();
        // Past the first-frame hooks and the growth of every list.
        world.Frames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => FrameLoopWorld.Stop();

    [Benchmark(Description = "one frame")]
    public void Frame() => world.Frame();
}
