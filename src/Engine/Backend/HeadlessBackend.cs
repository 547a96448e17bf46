namespace Engine;

/// <summary>Draws nothing and never needs a display: tests, simulations and CI.</summary>
public sealed class HeadlessBackend : IBackend
{
    public bool ShouldClose => false;

    public int FramesPresented { get; private set; }

    public void PollInput() => Input.State.NextFrame();

    public void Present() => FramesPresented++;

    public void RequestScreenshot(string path) => EngineLog.Warning($"No screenshot headless: '{path}' not written.");

    public void Dispose() { }
}
