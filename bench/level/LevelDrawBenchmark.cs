using System.Globalization;
using Engine;
using Game;

namespace Bench;

/// <summary>
/// A level in the real window at 1280x720 with 30 towers built by script and its waves raised until 500 mobs are
/// in play, topped up to 2,000 live particles, then held still (frames of 0 s, projectiles in the air): time and
/// bytes per frame of the engine's whole frame (scene, particles, the camera's finish, health bars and the
/// interface) and of raylib drawing the same picture the fastest way it offers, its meshes unlit and lit as the
/// engine lights them, in turns, with the draw calls and texture switches of both.
/// </summary>
public static class LevelDrawBenchmark
{
    public const string Command = "level-draw";

    private const int Mobs = 500;
    private const int Particles = 2_000;
    private const int WarmUpFrames = 30;
    private const int Rounds = 7;
    private const int FramesPerRound = 30;

    public static int Run(string? scene)
    {
        return TowersInWindow.Run(Command, scene, LevelCrowd.Register, () => new RaylibBackend(targetFps: 0), (run, backend, level) =>
        {
            if (!LevelCrowd.Fill(run, Mobs, Command))
                return 1;
            var camera = Camera.main;
            if (camera == null)
            {
                Console.Error.WriteLine($"{Command}: {level} has no camera");
                return 1;
            }
            var added = ParticleCloud.TopUp(camera, Particles);
            run.Frame(0d);

            var list = new UiDrawList();
            list.Build();
            using var bare = new BareLevelFrame(list, FinishOf(camera, out var effects), lit: false);
            using var bareLit = new BareLevelFrame(list, FinishOf(camera, out _), lit: true);
            BenchWay[] ways =
            [
                new("engine frame", () => run.Frame(0d)),
                new("raylib bare frame, meshes unlit", bare.Frame),
                new("raylib bare frame, meshes lit", bareLit.Frame),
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
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{Command}: {level}, {LevelFrameCensus.Take(camera)} ({added} of them from an extra emitter, one drawn in {QualityLook.ParticleStride}), {MeshRenderer.All.Count} mesh renderers, {Screen.width}x{Screen.height}, {Rounds} rounds of {FramesPerRound} frames"));
            Console.WriteLine($"{Command}: image effects: {effects}");
            foreach (var way in ways)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Command}: {way.Name}: {way.MedianMilliseconds:0.000} ms/frame, {way.BytesPerFrame:0.#} bytes/frame"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{Command}: engine scene: {counts.DrawCalls} draw calls, {counts.TextureSwitches} texture switches, {counts.Culled} renderers left out"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{Command}: raylib bare: {bare.Meshes.DrawCalls} instanced mesh draws ({bareLit.Meshes.DrawCalls} when lit), {bare.Particles.DrawCalls} particle draws, interface {bare.Widgets.Sprites} sprites and {bare.Widgets.Texts} texts with {bare.Widgets.TextureSwitches} texture switches ({bare.Widgets.LeftOut} pie fills left out)"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{Command}: engine / raylib bare = {ways[0].MedianMilliseconds / ways[1].MedianMilliseconds:0.00} (meshes unlit), {ways[0].MedianMilliseconds / ways[2].MedianMilliseconds:0.00} (meshes lit)"));
            return 0;
        });
    }

    // The bare side runs the camera's finish when the engine would; any other effect on the camera it cannot match, and says so.
    private static DirectFinish? FinishOf(Camera camera, out string effects)
    {
        var others = ImageEffect.AllEnabled.Count(effect => effect.SceneObject == camera.SceneObject && effect is not PostProcessing);
        var post = camera.SceneObject.GetComponent<PostProcessing>();
        var runs = QualityLook.RunsImageEffects && post is { Enabled: true };
        effects = (runs ? "glow and vignette on both sides" : "none on either side")
            + (others > 0 ? string.Create(CultureInfo.InvariantCulture, $"; {others} more on the engine's camera, not on the bare side") : "");
        return runs ? new DirectFinish(post!.bloomIntensity, post.bloomThreshold, post.vignette) : null;
    }
}
