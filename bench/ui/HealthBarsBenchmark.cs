using System.Globalization;

namespace Bench;

/// <summary>
/// Time and bytes allocated per frame for 500 mobs with their health bars in the real window, against the same
/// scene with the bars taken away, in the same window and run. Frames are not capped; the two ways take turns
/// over several rounds and each reports its median round.
/// </summary>
public static class HealthBarsBenchmark
{
    public const string Command = "healthbars";

    public static int Run() => WindowBench.Run(Command, SetUp, ways => string.Create(CultureInfo.InvariantCulture,
        $"bars / no bars = {ways[0].MedianMilliseconds / ways[1].MedianMilliseconds:0.00} (target at most 1.15), bars allocate {ways[0].BytesPerFrame:0.#} bytes per frame (target 0)"));

    private static WindowBenchSetup SetUp()
    {
        var scene = new HealthBarsScene();
        scene.Frame(true);
        BenchWay[] ways =
        [
            new("500 mobs with health bars", () => scene.Frame(true)),
            new("500 mobs, no bars", () => scene.Frame(false)),
        ];
        return new WindowBenchSetup(ways, string.Create(CultureInfo.InvariantCulture, $"{scene.MobsInPlay} mobs in play, {scene.BarsInUse} bars"), scene);
    }
}
