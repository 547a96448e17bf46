namespace Engine;

/// <summary>The window could not be opened: no display to open it on, or no OpenGL 3.3 there.</summary>
public sealed class WindowUnavailableException : Exception
{
    public WindowUnavailableException(string message)
        : base(message)
    {
    }
}
