namespace Engine;

/// <summary>
/// The frame loop. Each frame: first-frame hooks, physics steps for the game time gathered, input,
/// per-frame hooks and routines, after-frame hooks, drawing, end-of-frame routines, deferred
/// destruction, then a scene switch if one was asked for.
/// </summary>
public static class Runtime
{
    private static IBackend backend = new HeadlessBackend();

    /// <summary>Raised when the application is paused (true) or resumes (false).</summary>
    public static event Action<bool>? ApplicationPaused;

    public static IBackend Backend => backend;

    public static bool IsRunning { get; private set; }

    public static bool IsQuitRequested { get; private set; }

    public static bool IsApplicationPaused { get; private set; }

    /// <summary>Starts a fresh game world on the backend and clock; the start scene, if any, is loaded at once.</summary>
    public static void Start(IBackend newBackend, IClock clock, string? startScene = null)
    {
        if (IsRunning)
            Shutdown();
        backend = newBackend;
        World.Reset(startScene ?? "Untitled");
        SceneManager.ResetForRun();
        Time.Reset(clock);
        Input.State.Clear();
        TweenPlayer.Reset();
        IsRunning = true;
        IsQuitRequested = false;
        IsApplicationPaused = false;
        if (startScene != null && SceneManager.IsRegistered(startScene))
            SceneManager.Switch(startScene);
    }

    /// <summary>Runs one frame.</summary>
    public static void Tick()
    {
        var world = World.Current;
        Time.BeginFrame();
        SceneManager.BuildBackgroundStep();
        world.RunFirstFrameHooks();

        while (Time.TryTakePhysicsStep())
        {
            Time.InPhysicsStep = true;
            try
            {
                world.RunFirstFrameHooks();
                world.RunPhysicsHooks();
                world.Routines.Run(RoutinePhase.PhysicsStep);
            }
            finally
            {
                Time.InPhysicsStep = false;
            }
        }

        backend.PollInput();
        UiInput.Dispatch();
        world.RunFirstFrameHooks();
        world.RunFrameHooks();
        world.Routines.Run(RoutinePhase.Frame);
        TweenPlayer.Step();
        world.RunAfterFrameHooks();
        backend.Present();
        world.Routines.Run(RoutinePhase.EndOfFrame);
        world.RunPendingDestruction();
        SceneManager.SwitchPendingScene();
    }

    public static void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
            Tick();
    }

    /// <summary>Tells every component the application was paused or resumed (the window lost or regained focus).</summary>
    public static void SetApplicationPaused(bool isPaused)
    {
        if (IsApplicationPaused == isPaused)
            return;
        IsApplicationPaused = isPaused;
        World.Current.NotifyApplicationPause(isPaused);
        ApplicationPaused?.Invoke(isPaused);
    }

    /// <summary>Asks the program to close after this frame.</summary>
    public static void RequestQuit() => IsQuitRequested = true;

    /// <summary>Ends the run: application-quit hooks, then every object is destroyed.</summary>
    public static void Shutdown()
    {
        if (!IsRunning)
            return;
        var world = World.Current;
        world.NotifyApplicationQuit();
        world.DestroyEverything();
        IsRunning = false;
    }
}
