using Engine;

namespace Desktop;

/// <summary>The game in its window; with a frame count it stops by itself and may save the last frame.</summary>
public static class WindowRun
{
    public const string NoDisplayMessage = "error: no display for the window; use --headless (with --frames N) to run without one";

    /// <summary>
    /// Runs the window from the start scene; <paramref name="started"/> runs once that scene is loaded, <paramref name="finished"/>
    /// with the frames run just before the scene is shut down.
    /// </summary>
    public static int Run(ProgramOptions options, string startScene, Action? started = null, Action<int>? finished = null)
    {
        RaylibBackend backend;
        try
        {
            backend = new RaylibBackend(WindowSize.Width, WindowSize.Height);
        }
        catch (WindowUnavailableException)
        {
            Console.Error.WriteLine(NoDisplayMessage);
            return ExitCodes.Usage;
        }

        if (options.Clicks != null)
            backend.InputScript = new ScriptedClicks(options.Clicks);
        var screenshot = options.ScreenshotPath == null ? null : Path.GetFullPath(options.ScreenshotPath);
        using (backend)
        {
            Runtime.Start(backend, new StopwatchClock(), startScene);
            started?.Invoke();
            var frame = 0;
            try
            {
                for (; options.Frames == null || frame < options.Frames; frame++)
                {
                    if (backend.ShouldClose || Runtime.IsQuitRequested)
                        break;
                    if (screenshot != null && frame == options.Frames - 1)
                        backend.RequestScreenshot(screenshot);
                    Runtime.Tick();
                }
                finished?.Invoke(frame);
            }
            finally
            {
                Runtime.Shutdown();
            }
        }

        if (screenshot != null && backend.LastSavedScreenshot != screenshot)
        {
            Console.Error.WriteLine($"error: the screenshot '{screenshot}' was not written");
            return ExitCodes.Failure;
        }
        return ExitCodes.Success;
    }
}
