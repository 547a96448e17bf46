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

    private const int WarmUpFrames = 120;
    private const int Rounds = 9;
    private const int FramesPerRound = 100;

    public static int Run()
    {
        RaylibBackend backend;
        try
        {
            backend = new RaylibBackend(targetFps: 0);
        }
        catch (WindowUnavailableException failure)
        {
            Console.Error.WriteLine($"{Command}: {failure.Message} Run it under xvfb-run.");
            return 2;
        }
        using (backend)
        {
            Runtime.Start(backend, new StopwatchClock());
            try
            {
                var scene = new ParticleBenchScene();
                Runtime.Tick();
                using var direct = new DirectBillboards(scene);
                var ways = new BenchWay[]
                {
                    new("engine, 2,000 particles", () => Show(scene, true)),
                    new("engine, particles off", () => Show(scene, false)),
                    new("raylib direct, 2,000 billboards", direct.Frame),
                };
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{Command}: {scene.System.particleCount} particles, {Screen.width}x{Screen.height}, {Rounds} rounds of {FramesPerRound} frames each"));
                foreach (var way in ways)
                    way.Frames(WarmUpFrames);
                for (var round = 0; round < Rounds; round++)
                {
                    foreach (var way in ways)
                        way.MeasureRound(FramesPerRound);
                }
                foreach (var way in ways)
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Command}: {way.Name}: {way.MedianMilliseconds:0.000} ms/frame, {way.BytesPerFrame:0.#} bytes/frame"));
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{Command}: engine / raylib direct = {ways[0].MedianMilliseconds / ways[2].MedianMilliseconds:0.00}"));
            }
            finally
            {
                Runtime.Shutdown();
            }
        }
        return 0;
    }

    private static void Show(ParticleBenchScene scene, bool particles)
    {
        scene.System.SceneObject.Layer = particles ? Layers.Default : 31;
        scene.Camera.cullingMask = particles ? -1 : ~(1 << 31);
        Runtime.Tick();
    }
}
