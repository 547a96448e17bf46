using System.Globalization;
using Engine;

namespace Desktop;

/// <summary>The game with no window: frames of exactly 1/60 s on a hand-stepped clock, as fast as they run.</summary>
public static class HeadlessRun
{
    public static int Run(ProgramOptions options, string startScene)
    {
        var frames = options.Frames ?? 0;
        float gameSeconds;
        int ran;
        using (var run = new SteppedRun(new HeadlessBackend(), startScene))
        {
            while (run.FramesRun < frames && !Runtime.IsQuitRequested)
                run.Frame();
            ran = run.FramesRun;
            gameSeconds = Time.time;
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"headless: {ran} frames, {gameSeconds:F2} game s"));
        return ExitCodes.Success;
    }
}
