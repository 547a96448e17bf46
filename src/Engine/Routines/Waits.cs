namespace Engine;

/// <summary>Waits until the given number of game seconds have passed (stands still while the time scale is 0).</summary>
public sealed class WaitForGameTime
{
    public WaitForGameTime(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}

/// <summary>Waits until the given number of real seconds have passed, whatever the time scale.</summary>
public sealed class WaitForRealTime
{
    public WaitForRealTime(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}

/// <summary>Resumes after the frame has been drawn.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Resumes after the next physics step.</summary>
public sealed class WaitForPhysicsStep
{
    public static readonly WaitForPhysicsStep Instance = new();
}

/// <summary>Resumes once the predicate holds; it is tested when yielded and then once per frame.</summary>
public sealed class WaitUntil : IWaitInstruction
{
    private readonly Func<bool> predicate;

    public WaitUntil(Func<bool> predicate) => this.predicate = predicate;

    public bool KeepWaiting => !predicate();
}

/// <summary>A wait of the routine's own making: tested when yielded and then once per frame until it stops waiting.</summary>
public interface IWaitInstruction
{
    bool KeepWaiting { get; }
}
