using Raylib_cs;

namespace Engine;

/// <summary>
/// The desktop window: draws the scene from the main camera and the interface over it, reads keys
/// and mouse, reports focus changes as application pauses and saves screenshots on request. While
/// it is open, labels are measured with its fonts.
/// </summary>
public sealed class RaylibBackend : IBackend
{
    public const string WindowTitle = "Tower Defense";

    private readonly SceneRenderer renderer;
    private readonly FontLibrary fonts = new();
    private readonly UiRenderer interfaceRenderer;
    private readonly MultisampledFrame frame;
    private readonly ImageEffectChain effects;
    private readonly IAudioDevice audio;
    private int polledFrames;
    private int appliedFrameRate;
    private string? screenshotPath;
    private bool hasHadFocus;
    private bool isPaused;
    private bool isDisposed;

    /// <summary>Opens the window; throws <see cref="WindowUnavailableException"/> when there is no display for it.</summary>
    /// <param name="targetFps">Frames per second the window waits for; 0 runs as fast as it can (benchmarks).</param>
    public RaylibBackend(int width = 1280, int height = 720, int targetFps = 60)
    {
        using (var probe = DisplayProbe.Open())
        {
            if (probe.Problem != null)
                throw new WindowUnavailableException($"The window could not be opened: {probe.Problem}.");
            // raylib's own start-up chatter would drown the program's output; failures are reported below.
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            // No multisampling hint: the frame is multisampled in a render target of ours.
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            Raylib.InitWindow(width, height, WindowTitle);
        }
        if (!Raylib.IsWindowReady())
            throw new WindowUnavailableException("The window could not be opened: no display, or no OpenGL 3.3 on it.");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Escape is the game's back key, not a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(targetFps);
        Raylib.SetWindowMinSize(320, 180);
        frame = new MultisampledFrame();
        effects = new ImageEffectChain();
        Graphics.Blitter = effects;
        renderer = new SceneRenderer();
        interfaceRenderer = new UiRenderer(fonts);
        TextMeasurement.Measurer = fonts;
        Input.State.Clear();
        audio = RaylibAudioDevice.Open();
        Services.Audio = audio;
    }

    public bool ShouldClose => Raylib.WindowShouldClose();

    /// <summary>Full path of the last screenshot written, or null.</summary>
    public string? LastSavedScreenshot { get; private set; }

    /// <summary>Scripted input written over what the devices read, each frame; null for none.</summary>
    public IInputScript? InputScript { get; set; }

    public void PollInput()
    {
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        TrackFocus();
        audio.Update();
        RaylibInput.Poll(Input.State, InputScript, ++polledFrames);
    }

    /// <summary>What the last frame's scene drawing did (for the benchmarks).</summary>
    internal SceneDrawCounts LastSceneCounts => renderer.LastCounts;

    public void Present()
    {
        if (Application.targetFrameRate > 0 && Application.targetFrameRate != appliedFrameRate)
            Raylib.SetTargetFPS(appliedFrameRate = Application.targetFrameRate);
        var camera = Camera.main;
        Raylib.BeginDrawing();
        frame.Begin(QualityLook.SmoothsEdges);
        if (camera != null)
        {
            camera.aspect = Screen.aspect;
            Raylib.ClearBackground(ColorConversion.ToRaylib(camera.backgroundColor));
            renderer.Draw(camera);
            if (QualityLook.RunsImageEffects && effects.IsAvailable && ImageEffect.AnyOn(camera))
                effects.Run(camera, frame);
        }
        else
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        }
        interfaceRenderer.Draw();
        frame.Resolve();
        if (screenshotPath != null)
            SaveScreenshot(screenshotPath);
        Raylib.EndDrawing();
    }

    public void RequestScreenshot(string path) => screenshotPath = Path.GetFullPath(path);

    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        renderer.Dispose();
        interfaceRenderer.Dispose();
        frame.Dispose();
        Graphics.Blitter = null;
        effects.Dispose();
        // Labels measured after the window is gone fall back to the headless measure.
        TextMeasurement.Measurer = null;
        fonts.Dispose();
        audio.Dispose();
        Services.Audio = new SilentAudioDevice();
        Raylib.CloseWindow();
    }

    /// <summary>
    /// Losing focus or being minimised pauses the application. A window that never had focus (no window manager) is not
    /// paused, nor one played by an input script: scripted runs share a display, and another run's window takes the focus.
    /// </summary>
    private void TrackFocus()
    {
        if (InputScript != null)
            return;
        var isFocused = Raylib.IsWindowFocused();
        hasHadFocus |= isFocused;
        var shouldPause = Raylib.IsWindowMinimized() || (hasHadFocus && !isFocused);
        if (shouldPause == isPaused)
            return;
        isPaused = shouldPause;
        Runtime.SetApplicationPaused(shouldPause);
    }

    private void SaveScreenshot(string path)
    {
        screenshotPath = null;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            if (Raylib.ExportImage(image, path))
                LastSavedScreenshot = path;
            else
                EngineLog.Error($"Screenshot '{path}' could not be written.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Screenshot '{path}' could not be written: {exception.Message}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
