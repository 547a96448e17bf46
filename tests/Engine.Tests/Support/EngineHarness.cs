using Engine;

namespace Engine.Tests;

/// <summary>A fresh headless engine on a hand-stepped clock, shut down after each test.</summary>
public class EngineHarness : IDisposable
{
    public const double FrameSeconds = 1d / 60d;

    public EngineHarness()
    {
        EngineLog.EchoToConsole = false;
        EngineLog.MessageReceived += Capture;
        Runtime.Start(new HeadlessBackend(), Clock);
    }

    public ManualClock Clock { get; } = new();

    public List<(string Message, EngineLogType Type)> Log { get; } = new();

    /// <summary>Advances the clock by one frame's worth and runs the frame.</summary>
    public void Frame(double seconds = FrameSeconds)
    {
        Clock.Advance(seconds);
        Runtime.Tick();
    }

    public void Frames(int count, double seconds = FrameSeconds)
    {
        for (var i = 0; i < count; i++)
            Frame(seconds);
    }

    public virtual void Dispose()
    {
        Runtime.Shutdown();
        EngineLog.MessageReceived -= Capture;
        GC.SuppressFinalize(this);
    }

    private void Capture(string message, string stackTrace, EngineLogType type) => Log.Add((message, type));
}
