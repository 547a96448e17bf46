using System.Globalization;
using Engine;

namespace Bench;

/// <summary>
/// Time and bytes allocated per frame for 500 widgets drawn by the toolkit in the real window,
/// against raylib drawing the same rectangles and texts directly, in the same window and run.
/// Each is measured with the number labels changing every frame and with everything steady; one
/// more way draws every sprite before every text, to show what the atlas and font taking turns costs.
/// Frames are not capped, so the time is what a frame costs. The four ways take turns over
/// several rounds and each reports its median round, so a busy machine skews them alike.
/// </summary>
public static class UiDrawBenchmark
{
    public const string Command = "ui-draw";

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
                var screen = new UiBenchScreen();
                Runtime.Tick();
                var list = new UiDrawList();
                list.Build();
                using var direct = new DirectDraw(list, screen.Numbers);
                var frame = 0;
                var ways = new BenchWay[]
                {
                    new("toolkit, numbers changing every frame", () => { screen.ChangeNumbers(frame++); Runtime.Tick(); }),
                    new("toolkit, steady", Runtime.Tick),
                    new("raylib direct, numbers changing every frame", () => direct.Frame(frame++, changeNumbers: true)),
                    new("raylib direct, steady", () => direct.Frame(frame, changeNumbers: false)),
                    new("raylib direct, steady, sprites first then texts", () => direct.GroupedFrame(frame)),
                };
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{Command}: {UiBenchScreen.Widgets} widgets, {list.Count} draw items (raylib direct: {direct.Draws}), {Screen.width}x{Screen.height}, {Rounds} rounds of {FramesPerRound} frames each"));
                foreach (var way in ways)
                    way.Frames(WarmUpFrames);
                for (var round = 0; round < Rounds; round++)
                {
                    foreach (var way in ways)
                        way.MeasureRound(FramesPerRound);
                }
                foreach (var way in ways)
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Command}: {way.Name}: {way.MedianMilliseconds:0.000} ms/frame, {way.BytesPerFrame:0.#} bytes/frame"));
            }
            finally
            {
                Runtime.Shutdown();
            }
        }
        return 0;
    }
}
