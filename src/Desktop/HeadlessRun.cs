using System.Globalization;
using Engine;

namespace Desktop;

/// <summary>The game with no window: frames of exactly 1/60 s on a hand-stepped clock, as fast as they run.</summary>
public static class HeadlessRun
{
    public const double FrameSeconds = 1.0 / 60.0;

    public static int Run(ProgramOptions options, string startScene)
    {
        var frames = options.Frames ?? 0;
        var clock = new ManualClock();
        var ran = 0;
        float gameSeconds;
        using (var backend = new HeadlessBackend())
        {
            Runtime.Start(backend, clock, startScene);
            try
            {
                for (; ran < frames && !Runtime.IsQuitRequested; ran++)
                {
                    clock.Advance(FrameSeconds);
                    Runtime.Tick();
                }
                gameSeconds = Time.time;
            }
            finally
            {
                Runtime.Shutdown();
            }
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"headless: {ran} frames, {gameSeconds:F2} game s"));
        return ExitCodes.Success;
    }
}
