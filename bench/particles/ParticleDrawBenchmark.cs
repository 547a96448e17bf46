using System.Globalization;
using Engine;

namespace Bench;

/// <summary>
/// Time and bytes allocated per frame for 2,000 live particles drawn by the engine in the real window,
/// against raylib drawing the same textured quads directly (one billboard call each) in the same
/// window and run, and the engine's frame with the particles switched off, to show what the rest of
/// its frame costs. Frames are not capped; the ways take turns over several rounds and each reports
/// its median round.
/// </summary>
public static class ParticleDrawBenchmark
{
    public const string Command = "particles-draw";

    public static int Run() => WindowBench.Run(Command, SetUp, ways => string.Create(CultureInfo.InvariantCulture,
        $"engine / raylib direct = {ways[0].MedianMilliseconds / ways[2].MedianMilliseconds:0.00}"));

    private static WindowBenchSetup SetUp()
    {
        var scene = new ParticleBenchScene();
        Runtime.Tick();
        var direct = new DirectBillboards(scene);
        BenchWay[] ways =
        [
            new("engine, 2,000 particles", () => Show(scene, true)),
            new("engine, particles off", () => Show(scene, false)),
            new("raylib direct, 2,000 billboards", direct.Frame),
        ];
        return new WindowBenchSetup(ways, string.Create(CultureInfo.InvariantCulture, $"{scene.System.particleCount} particles"), direct);
    }

    private static void Show(ParticleBenchScene scene, bool particles)
    {
        scene.System.SceneObject.Layer = particles ? Layers.Default : 31;
        scene.Camera.cullingMask = particles ? -1 : ~(1 << 31);
        Runtime.Tick();
    }
}
