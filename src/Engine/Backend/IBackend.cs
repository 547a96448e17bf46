namespace Engine;

/// <summary>What draws the game and reads the player's input: a real window, or nothing at all headless.</summary>
public interface IBackend : IDisposable
{
    /// <summary>True once the player has asked to close the window.</summary>
    bool ShouldClose { get; }

    /// <summary>Reads the input devices for the frame that begins.</summary>
    void PollInput();

    /// <summary>Draws the frame from the scene and interface models.</summary>
    void Present();

    /// <summary>Asks for a screenshot of the next frame drawn, saved as PNG at the path.</summary>
    void RequestScreenshot(string path);
}
