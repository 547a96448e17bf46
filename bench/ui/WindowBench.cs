using System.Globalization;
using Engine;

namespace Bench;

/// <summary>What a window benchmark measures: its ways of drawing a frame, a line saying what they draw, and what to dispose afterwards.</summary>
public sealed record WindowBenchSetup(BenchWay[] Ways, string Setting, IDisposable? Owned = null);

/// <summary>
/// The frame of the window benchmarks: an uncapped window, the ways warmed up, then measured in turns over
/// several rounds so a busy machine skews them alike, each reporting its median round.
/// </summary>
public static class WindowBench
{
    private const int WarmUpFrames = 120;
    private const int Rounds = 9;
    private const int FramesPerRound = 100;

    /// <summary>Runs the benchmark; <paramref name="summarise"/> may print lines of its own after the figures. Answers the exit code.</summary>
    public static int Run(string command, Func<WindowBenchSetup> setUp, Func<BenchWay[], string>? summarise = null)
    {
        RaylibBackend backend;
        try
        {
            backend = new RaylibBackend(targetFps: 0);
        }
        catch (WindowUnavailableException failure)
        {
            Console.Error.WriteLine($"{command}: {failure.Message} Run it under xvfb-run.");
            return 2;
        }
        using (backend)
        {
            Runtime.Start(backend, new StopwatchClock());
            try
            {
                var setup = setUp();
                using var owned = setup.Owned;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{command}: {setup.Setting}, {Screen.width}x{Screen.height}, {Rounds} rounds of {FramesPerRound} frames each"));
                foreach (var way in setup.Ways)
                    way.Frames(WarmUpFrames);
                for (var round = 0; round < Rounds; round++)
                {
                    foreach (var way in setup.Ways)
                        way.MeasureRound(FramesPerRound);
                }
                foreach (var way in setup.Ways)
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{command}: {way.Name}: {way.MedianMilliseconds:0.000} ms/frame, {way.BytesPerFrame:0.#} bytes/frame"));
                if (summarise != null)
                    Console.WriteLine($"{command}: {summarise(setup.Ways)}");
            }
            finally
            {
                Runtime.Shutdown();
            }
        }
        return 0;
    }
}
