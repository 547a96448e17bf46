using Engine;

namespace Game.Tests;

/// <summary>A headless engine on a hand-stepped clock inside a clean log sandbox; undone on dispose.</summary>
internal sealed class HeadlessGame : IDisposable
{
    private readonly LogSandbox sandbox = new();
    private readonly SteppedRun run = new();

    public ManualClock Clock => run.Clock;

    public LogSandbox Sandbox => sandbox;

    public void Frame(double seconds = SteppedRun.DefaultFrameSeconds) => run.Frame(seconds);

    public void Frames(int count, double seconds = SteppedRun.DefaultFrameSeconds) => run.Frames(count, seconds);

    /// <summary>Held log lines that contain the text.</summary>
    public int LinesContaining(string text) => ZemDebug.Lines.Count(line => line.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        run.Dispose();
        sandbox.Dispose();
    }
}
