using Engine;

namespace Game.Tests;

/// <summary>
/// A headless game with the interface framework's templates registered and its manager made, and
/// time's pause put back on dispose (the rest goes with the game's reset).
/// </summary>
internal sealed class UiSandbox : IDisposable
{
    public UiSandbox()
    {
        Game = new HeadlessGame();
        // Read before the interface exists, as at a program start, so its lines never reach the overlay.
        Build.Load();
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
        // Time stays scaled to the last pause until the next run starts.
        GameManager.PauseGame(false);
    }
}
