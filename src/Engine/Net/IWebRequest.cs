namespace Engine;

/// <summary>
/// A running GET, polled from the main loop (yield it from a timed routine) or from a worker. Once it
/// is done, a null <see cref="Error"/> means success; any other value, even an empty one, a failure.
/// </summary>
public interface IWebRequest : IWaitInstruction, IDisposable
{
    bool IsDone { get; }

    /// <summary>0 to 1: the share of the announced length received so far; 1 once it succeeded.</summary>
    float Progress { get; }

    /// <summary>Grows while data arrives; a request whose count stands still is stalled.</summary>
    long BytesReceived { get; }

    /// <summary>Null while running and after success; otherwise what went wrong.</summary>
    string? Error { get; }

    /// <summary>The body of a finished in-memory request as text (empty for a download to a file or a failure).</summary>
    string Text { get; }
}
