namespace Engine;

/// <summary>What the game asks of the program as a whole.</summary>
public static class Application
{
    /// <summary>Frames per second the window waits for; 0 or less leaves the program's own choice.</summary>
    public static int targetFrameRate { get; set; }
}
