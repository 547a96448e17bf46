using Engine;

namespace Game.Tests;

/// <summary>
/// A headless game with the interface framework's templates registered and its manager made, and
/// the interface's global state (pause, engine log hook, social-network and build switches) put back
/// on dispose.
/// </summary>
internal sealed class UiSandbox : IDisposable
{
    public UiSandbox()
    {
        Game = new HeadlessGame();
        UITemplates.Register();
        GameManager.PauseGame(false);
        Manager = UIManager.Instance ?? throw new InvalidOperationException("The UI manager template did not make a manager.");
    }

    public HeadlessGame Game { get; }

    public UIManager Manager { get; }

    public void Frame(double seconds = SteppedRun.DefaultFrameSeconds) => Game.Frame(seconds);

    public void Frames(int count, double seconds = SteppedRun.DefaultFrameSeconds) => Game.Frames(count, seconds);

    /// <summary>Holds the key down for one frame, then lets it go in the next.</summary>
    public void Press(KeyCode key)
    {
        Input.State.SetKey(key, true);
        Frame();
        Input.State.SetKey(key, false);
        Frame();
    }

    public void Dispose()
    {
        Game.Dispose();
        // The overlay leaves the engine's messages flowing into the game log for the rest of a run.
        EngineLog.MessageReceived -= ZemDebug.HandleLog;
        GameManager.PauseGame(false);
        MainSettings.ResetForTests();
        Build.Load();
        TakeScreenshot.ResetForTests();
    }
}
