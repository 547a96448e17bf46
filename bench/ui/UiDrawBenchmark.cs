using System.Globalization;
using Engine;

namespace Bench;

/// <summary>
/// Time and bytes allocated per frame for 500 widgets drawn by the toolkit in the real window,
/// against raylib drawing the same rectangles and texts directly, in the same window and run.
/// Each is measured with the number labels changing every frame and with everything steady; one
/// more way draws every sprite before every text, to show what the atlas and font taking turns costs
/// raylib (the toolkit draws both from one texture). Frames are not capped, so the time is what a
/// frame costs. The ways take turns over several rounds and each reports its median round, so a busy
/// machine skews them alike.
/// </summary>
public static class UiDrawBenchmark
{
    public const string Command = "ui-draw";

    public static int Run() => WindowBench.Run(Command, SetUp, ways => string.Create(CultureInfo.InvariantCulture,
        $"toolkit / raylib direct = {ways[0].MedianMilliseconds / ways[2].MedianMilliseconds:0.00} numbers changing, {ways[1].MedianMilliseconds / ways[3].MedianMilliseconds:0.00} steady (target at most 1.1), toolkit allocates {ways[0].BytesPerFrame:0.#} bytes per frame with numbers changing (target 0)"));

    private static WindowBenchSetup SetUp()
    {
        // The window's edge smoothing fills four samples a pixel and resolves them, a cost of the frame that the
        // direct side would not pay and that would hide the interface's own; both sides draw straight into the window.
        QualitySettings.SetLevel(QualitySettings.Names.Count - 1);
        var screen = new UiBenchScreen();
        Runtime.Tick();
        var list = new UiDrawList();
        list.Build();
        var direct = new DirectDraw(list, screen.Numbers);
        var frame = 0;
        BenchWay[] ways =
        [
            new("toolkit, numbers changing every frame", () => { screen.ChangeNumbers(frame++); Runtime.Tick(); }),
            new("toolkit, steady", Runtime.Tick),
            new("raylib direct, numbers changing every frame", () => direct.Frame(frame++, changeNumbers: true)),
            new("raylib direct, steady", () => direct.Frame(frame, changeNumbers: false)),
            new("raylib direct, steady, sprites first then texts", () => direct.GroupedFrame(frame)),
        ];
        return new WindowBenchSetup(ways,
            string.Create(CultureInfo.InvariantCulture, $"{UiBenchScreen.Widgets} widgets, {list.Count} draw items from one texture (raylib direct: {direct.Draws}, changing texture {direct.TextureChanges} times a frame in the usual order)"), direct);
    }
}
