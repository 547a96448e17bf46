/*
 * Starts the engine's static runtime without a window, on a clock moved by hand, fills it with
 * components and ticks it frame by frame until Stop shuts it down.
 */
using Engine;

namespace Bench;

/// <summary>A headless game of many busy components and routines, stepped 1/60 s at a time.</summary>
public sealed class FrameLoopWorld
{
    public const int Components = 10_000;
    public const int Routines = 1_000;
    public const double FrameSeconds = 1.0 / 60.0;

    private readonly ManualClock clock = new();

    public FrameLoopWorld()
    {
        Runtime.Start(new HeadlessBackend(), clock);
        for (var i = 0; i < Components; i++)
        {
            var component = new SceneObject("Ticker " + i).AddComponent<TickingComponent>();
            // 10,000 / 1,000 = 10, so components 0, 10, 20 and on to 9,990 start a routine.
            if (i % (Components / Routines) == 0)
                component.StartLooping();
        }
    }

    public void Frame()
    {
        clock.Advance(FrameSeconds);
        Runtime.Tick();
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Frame();
    }

    public static void Stop() => Runtime.Shutdown();
}
