/*
 * Owns one stepped engine run per test and collects the engine's log messages, so that tests can
 * step time and check what was logged.
 */
using Engine;

namespace Engine.Tests;

/// <summary>A fresh headless engine on a hand-stepped clock, shut down after each test.</summary>
public class EngineHarness : IDisposable
{
    public const double FrameSeconds = SteppedRun.DefaultFrameSeconds;

    private readonly SteppedRun run;

    public EngineHarness()
    {
        EngineLog.EchoToConsole = false;
        // Subscribed before the run is made, so messages from its start-up reach Log.
        EngineLog.MessageReceived += Capture;
        run = new SteppedRun();
    }

    public ManualClock Clock => run.Clock;

    public List<(string Message, EngineLogType Type)> Log { get; } = new();

    public void Frame(double seconds = FrameSeconds) => run.Frame(seconds);

    public void Frames(int count, double seconds = FrameSeconds) => run.Frames(count, seconds);

    public virtual void Dispose()
    {
        run.Dispose();
        // Unsubscribed after the run ends, so shutdown messages are still captured; the static
        // event would otherwise keep this instance alive.
        EngineLog.MessageReceived -= Capture;
        GC.SuppressFinalize(this);
    }

    private void Capture(string message, string stackTrace, EngineLogType type) => Log.Add((message, type));
}
