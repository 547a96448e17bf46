namespace Engine;

/// <summary>Message kinds of the engine's own log.</summary>
public enum EngineLogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
