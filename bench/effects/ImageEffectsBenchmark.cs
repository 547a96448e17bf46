using System.Globalization;
using System.Numerics;
using Engine;
using Game;

namespace Bench;

/// <summary>
/// Time and bytes per frame of the level camera's image effects in the real window: a field of lit blocks drawn
/// plainly, with the blur behind a panel, and with the glitch of a lost life, in turns in the same run.
/// </summary>
public static class ImageEffectsBenchmark
{
    public const string Command = "effects-draw";

    public static int Run() => WindowBench.Run(Command, SetUp, ways => string.Create(CultureInfo.InvariantCulture,
        $"blur costs {ways[1].MedianMilliseconds - ways[0].MedianMilliseconds:0.00} ms/frame, glitch {ways[2].MedianMilliseconds - ways[0].MedianMilliseconds:0.00} ms/frame"));

    private static WindowBenchSetup SetUp()
    {
        var camera = Camera.CreateMain(new Vector3(9.5f, 15f, -4f), new Vector3(9.5f, 0f, 6f), 50f, new Color(0.55f, 0.72f, 0.88f));
        for (var x = 0; x < 20; x++)
        {
            for (var z = 0; z < 15; z++)
            {
                var block = Primitives.Create(PrimitiveType.Cube, "Block", (x + z) % 2 == 0 ? new Color(0.3f, 0.6f, 0.25f) : new Color(0.35f, 0.65f, 0.3f));
                block.Transform.Position = new Vector3(x, -0.5f, z);
            }
        }
        Light.CreateDirectional("Sun", new Vector3(55f, -35f, 0f), Color.white, 0.9f);
        var effects = LevelCameraEffects.AddTo(camera);
        Runtime.Tick();
        BenchWay[] ways =
        [
            new("no effect", () => Show(effects, blur: false, glitch: false)),
            new("blur", () => Show(effects, blur: true, glitch: false)),
            new("glitch", () => Show(effects, blur: false, glitch: true)),
        ];
        return new WindowBenchSetup(ways, "a 20x15 field of blocks");
    }

    private static void Show(GameCamera effects, bool blur, bool glitch)
    {
        effects.blurEffect!.Enabled = blur;
        effects.glitchEffect!.Enabled = glitch;
        Runtime.Tick();
    }
}
