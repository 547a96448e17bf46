namespace Engine;

/// <summary>
/// The engine's own log. Messages go to the console's standard error and to one registered
/// receiver (the game's log installs itself there).
/// </summary>
public static class EngineLog
{
    public delegate void Receiver(string message, string stackTrace, EngineLogType type);

    /// <summary>Raised with every message; the game's log hooks in here.</summary>
    public static event Receiver? MessageReceived;

    /// <summary>When false, nothing is echoed to the console (tests keep their output quiet).</summary>
    public static bool EchoToConsole { get; set; } = true;

    public static void Log(string message) => Write(message, string.Empty, EngineLogType.Log);

    public static void Warning(string message) => Write(message, string.Empty, EngineLogType.Warning);

    public static void Error(string message) => Write(message, Environment.StackTrace, EngineLogType.Error);

    public static void Exception(Exception exception) =>
        Write(exception.ToString(), exception.StackTrace ?? string.Empty, EngineLogType.Exception);

    public static void Write(string message, string stackTrace, EngineLogType type)
    {
        if (EchoToConsole)
            Console.Error.WriteLine($"[{type}] {message}");
        MessageReceived?.Invoke(message, stackTrace, type);
    }
}
