namespace Engine;

/// <summary>Game time (scaled) and real time (unscaled) as the current frame sees them.</summary>
public static class Time
{
    /// <summary>The fixed physics step in game seconds.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>The longest frame the game clock accepts, so a stall does not flood the physics step.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    private static float scale = 1f;

    /// <summary>Speed of game time: 0 pauses it, 1 is standard.</summary>
    public static float timeScale
    {
        get => scale;
        set => scale = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale is a finite value of 0 or more.");
    }

    /// <summary>Game seconds of this frame, or of one physics step while a physics-step hook runs.</summary>
    public static float deltaTime => InPhysicsStep ? fixedDeltaTime : frameDeltaTime;

    /// <summary>The fixed physics step in game seconds.</summary>
    public static float fixedDeltaTime => FixedDeltaTime;

    /// <summary>Real seconds of this frame.</summary>
    public static float unscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since start (the fixed step's time while a physics-step hook runs).</summary>
    public static float time => InPhysicsStep ? (float)fixedTime : (float)gameTime;

    /// <summary>Real seconds since start, read at the beginning of the frame.</summary>
    public static float unscaledTime { get; private set; }

    /// <summary>Real seconds since start, read from the clock now.</summary>
    public static float realtimeSinceStartup => (float)(Clock?.Now ?? 0d);

    public static int frameCount { get; private set; }

    public static bool InPhysicsStep { get; internal set; }

    internal static IClock? Clock { get; set; }

    private static float frameDeltaTime;
    private static double gameTime;
    private static double fixedTime;
    private static double lastReal;
    private static double physicsAccumulator;

    internal static void Reset(IClock clock)
    {
        Clock = clock;
        scale = 1f;
        frameDeltaTime = 0f;
        unscaledDeltaTime = 0f;
        gameTime = 0d;
        fixedTime = 0d;
        physicsAccumulator = 0d;
        frameCount = 0;
        InPhysicsStep = false;
        lastReal = clock.Now;
        unscaledTime = (float)lastReal;
    }

    /// <summary>Reads the clock for a new frame and adds the frame's game time to the physics accumulator.</summary>
    internal static void BeginFrame()
    {
        var now = Clock?.Now ?? 0d;
        var real = Math.Max(0d, now - lastReal);
        lastReal = now;
        unscaledTime = (float)now;
        unscaledDeltaTime = (float)real;
        frameDeltaTime = (float)Math.Min(real, MaximumDeltaTime) * scale;
        gameTime += frameDeltaTime;
        physicsAccumulator += frameDeltaTime;
        frameCount++;
    }

    /// <summary>Takes one physics step from the accumulator when it holds one.</summary>
    internal static bool TryTakePhysicsStep()
    {
        // A small tolerance keeps float rounding from dropping a step the frame plainly earned.
        if (physicsAccumulator + 1e-7 < FixedDeltaTime)
            return false;
        physicsAccumulator -= FixedDeltaTime;
        fixedTime += FixedDeltaTime;
        return true;
    }
}
