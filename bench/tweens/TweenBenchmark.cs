/*
 * Measures one engine frame while 5,000 endless tweens run: Setup starts a headless runtime and
 * creates them, and each Frame moves the manual clock on by 1/60 s and ticks.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>Time and allocation of one frame with many endless tweens running: moves, spins, scales and shakes on both clocks.</summary>
[MemoryDiagnoser]
public class TweenBenchmark
{
    private const int Tweens = 5_000;

    private readonly ManualClock clock = new();

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Start(new HeadlessBackend(), clock);
        for (var i = 0; i < Tweens; i++)
        {
            var target = new SceneObject("Tweened " + i).Transform;
            var handle = (i % 4) switch
            {
                0 => Tween.MoveLocal(target, Vector3.UnitX, 0.5f).SetRelative(),
                1 => Tween.Rotate(target, new Vector3(0f, 360f, 0f), 0.5f).SetRelative(),
                2 => Tween.Scale(target, new Vector3(1.2f, 1.2f, 1.2f), 0.5f),
                _ => Tween.Shake(target, new Vector3(0.3f, 0.3f, 0f), 0.5f),
            };
            // The kind follows i % 4 and the clock i % 2, so moves and scales run on real time,
            // spins and shakes do not.
            handle.SetEase(Ease.InOutSine).SetRealTime(i % 2 == 0).SetLoops(Tween.Infinite, (LoopType)(i % 3));
        }
        // One frame runs here, so first-tick work falls outside the measurement.
        Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => Runtime.Shutdown();

    [Benchmark(Description = "one frame, 5,000 tweens")]
    public void Frame()
    {
        clock.Advance(1.0 / 60.0);
        Runtime.Tick();
    }
}
