using Engine;

namespace Game.Tests;

/// <summary>A headless engine on a hand-stepped clock inside a clean log sandbox; undone on dispose.</summary>
internal sealed class HeadlessGame : IDisposable
{
    public const double FrameSeconds = 1d / 60d;

    private readonly LogSandbox sandbox = new();

    public HeadlessGame() => Runtime.Start(new HeadlessBackend(), Clock);

    public ManualClock Clock { get; } = new();

    public LogSandbox Sandbox => sandbox;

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

    /// <summary>Held log lines that contain the text.</summary>
    public int LinesContaining(string text) => ZemDebug.Lines.Count(line => line.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        Runtime.Shutdown();
        sandbox.Dispose();
    }
}
