namespace Desktop;

public enum ProgramMode
{
    /// <summary>The window, until it is closed or the frame count is reached.</summary>
    Window,

    /// <summary>No window: a fixed number of frames of 1/60 s each, as fast as they run.</summary>
    Headless,

    Help,
}
