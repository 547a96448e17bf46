using System.Globalization;
using Engine;
using Game;

namespace Bench;

/// <summary>
/// A level in the real window at 1280x720 with 30 towers built by script, played on until its waves fill the
/// tracks, then held still: time and bytes per frame of the engine's whole frame (scene, particles, health bars
/// and the interface) and of raylib drawing the same meshes instanced, in turns, and how the engine's scene
/// drawing went (draw calls, texture switches, renderers left out as unseen).
/// </summary>
public static class LevelDrawBenchmark
{
    public const string Command = "level-draw";

    private const int WarmUpFrames = 30;
    private const int Rounds = 7;
    private const int FramesPerRound = 30;
    // Played on in long frames, so the waves come without drawing every 1/60 s of them.
    private const int PlayFrames = 240;
    private const double PlayFrameSeconds = 0.25;

    public static int Run(string? scene)
    {
        return TowersInWindow.Run(Command, scene, () => new RaylibBackend(targetFps: 0), (run, backend, level) =>
        {
            run.Frames(PlayFrames, PlayFrameSeconds);
            using var direct = new InstancedScene();
            BenchWay[] ways =
            [
                new("engine frame", () => run.Frame(0d)),
                new("raylib direct, instanced meshes", direct.Frame),
            ];
            foreach (var way in ways)
                way.Frames(WarmUpFrames);
            for (var round = 0; round < Rounds; round++)
            {
                foreach (var way in ways)
                    way.MeasureRound(FramesPerRound);
            }
            run.Frame(0d);
            var counts = backend.LastSceneCounts;
            var mobs = GlobalManager.currentLevelController?.mobList.Count ?? 0;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{Command}: {level} after {PlayFrames * PlayFrameSeconds:0} game s, {mobs} mobs in play, {MeshRenderer.All.Count} mesh renderers, {Screen.width}x{Screen.height}, {Rounds} rounds of {FramesPerRound} frames"));
            foreach (var way in ways)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Command}: {way.Name}: {way.MedianMilliseconds:0.000} ms/frame, {way.BytesPerFrame:0.#} bytes/frame"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{Command}: engine scene: {counts.DrawCalls} draw calls, {counts.TextureSwitches} texture switches, {counts.Culled} renderers left out; raylib direct: {direct.DrawCalls} draw calls"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{Command}: engine / raylib direct = {ways[0].MedianMilliseconds / ways[1].MedianMilliseconds:0.00}"));
            return 0;
        });
    }
}
