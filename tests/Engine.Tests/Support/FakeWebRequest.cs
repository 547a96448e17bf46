using Engine;

namespace Engine.Tests;

/// <summary>A web request the test drives by hand: data arrives and the request ends only when the test says so.</summary>
internal sealed class FakeWebRequest : IWebRequest
{
    private long received;
    private string? error;
    private int done;
    private int disposed;

    /// <summary>A request that never receives anything and never ends by itself.</summary>
    public static FakeWebRequest Stalled() => new();

    /// <summary>A request that has ended with that error text.</summary>
    public static FakeWebRequest Failed(string error)
    {
        var request = new FakeWebRequest();
        request.End(error);
        return request;
    }

    public bool IsDone => Volatile.Read(ref done) != 0;

    public bool KeepWaiting => !IsDone;

    public float Progress => 0f;

    public long BytesReceived => Interlocked.Read(ref received);

    public string? Error => IsDone ? Volatile.Read(ref error) : null;

    public string Text => string.Empty;

    public bool IsDisposed => Volatile.Read(ref disposed) != 0;

    public void Receive(long bytes) => Interlocked.Add(ref received, bytes);

    public void End(string? failure)
    {
        Volatile.Write(ref error, failure);
        Volatile.Write(ref done, 1);
    }

    public void Dispose() => Volatile.Write(ref disposed, 1);
}
