namespace Engine;

/// <summary>
/// A run of the engine on a hand-stepped clock: each frame advances the clock by a fixed amount,
/// so headless runs play at full speed and tests decide exactly how much time passes.
/// </summary>
public sealed class SteppedRun : IDisposable
{
    public const double DefaultFrameSeconds = 1d / 60d;

    public SteppedRun(IBackend? backend = null, string? startScene = null)
    {
        Runtime.Start(backend ?? new HeadlessBackend(), Clock, startScene);
    }

    public ManualClock Clock { get; } = new();

    public int FramesRun { get; private set; }

    public void Frame(double seconds = DefaultFrameSeconds)
    {
        Clock.Advance(seconds);
        Runtime.Tick();
        FramesRun++;
    }

    public void Frames(int count, double seconds = DefaultFrameSeconds)
    {
        for (var i = 0; i < count; i++)
            Frame(seconds);
    }

    public void Dispose() => Runtime.Shutdown();
}
