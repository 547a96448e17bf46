using System.Diagnostics;

namespace Engine;

/// <summary>
/// A request of the web client in force, not trusted to end by itself: one that receives no data for
/// <see cref="WebRequest.DefaultTimeout"/> is given up with the time-out error, and a failure that
/// came without words gets a text of its own, so whoever waits on it always gets an end and a
/// reason. The watch runs whenever <see cref="IsDone"/> is polled, from one thread at a time.
/// </summary>
public sealed class WatchedWebRequest : IWebRequest
{
    private readonly IWebRequest request;
    private readonly TimeSpan timeout = WebRequest.DefaultTimeout;
    private readonly Stopwatch sinceData = Stopwatch.StartNew();
    private long lastReceived;
    private string? stall;

    public WatchedWebRequest(IWebRequest request, string address)
    {
        this.request = request;
        Address = address;
    }

    public string Address { get; }

    public bool IsDone
    {
        get
        {
            Watch();
            return stall != null || request.IsDone;
        }
    }

    public bool KeepWaiting => !IsDone;

    public float Progress => request.Progress;

    public long BytesReceived => request.BytesReceived;

    public string? Error
    {
        get
        {
            if (stall != null)
                return stall;
            if (!request.IsDone)
                return null;
            var error = request.Error;
            return error != null && string.IsNullOrWhiteSpace(error) ? $"The request for {Address} failed without saying why." : error;
        }
    }

    public string Text => stall == null ? request.Text : string.Empty;

    public void Dispose() => request.Dispose();

    private void Watch()
    {
        if (stall != null || request.IsDone)
            return;
        var received = request.BytesReceived;
        if (received != lastReceived)
        {
            lastReceived = received;
            sinceData.Restart();
            return;
        }
        if (sinceData.Elapsed < timeout)
            return;
        stall = WebRequest.TimedOutText(Address, timeout);
        request.Dispose();
    }
}
