/*
 * Wraps scripted fake requests in WatchedWebRequest and checks when it gives up and which error it
 * reports. The constructor shortens the static default timeout to 100 ms, which the wrapped
 * requests run under, and Dispose puts the saved value back.
 */
using Engine;

namespace Engine.Tests;

/// <summary>Requests of a web client that never ends them, or ends them without a word.</summary>
public sealed class WatchedWebRequestTests : IDisposable
{
    private const string Address = "http://127.0.0.1:9/bundles.xml";

    /// <summary>
    /// Field initializers run before the constructor body, so this captures the timeout before it
    /// is shortened.
    /// </summary>
    private readonly TimeSpan savedTimeout = WebRequest.DefaultTimeout;

    public WatchedWebRequestTests() => WebRequest.DefaultTimeout = TimeSpan.FromMilliseconds(100);

    public void Dispose() => WebRequest.DefaultTimeout = savedTimeout;

    [Fact]
    public void ARequestThatGetsNoDataIsGivenUpWithTheTimeOut_AndDisposed()
    {
        var stalled = FakeWebRequest.Stalled();
        var request = new WatchedWebRequest(stalled, Address);

        BundleSandbox.WaitFor(request);

        Assert.Equal("The request for " + Address + " timed out: no data for 0.1 s.", request.Error);
        Assert.True(stalled.IsDisposed);
        Assert.Equal(string.Empty, request.Text);
    }

    [Fact]
    public void DataArrivingKeepsARequestAlive_LongPastTheTimeOut()
    {
        var trickle = FakeWebRequest.Stalled();
        var request = new WatchedWebRequest(trickle, Address);

        // Twenty pauses of 20 ms add up to at least 400 ms, four times the limit, yet each gap is
        // shorter than it. The limit must therefore count from the latest data, not from the
        // start.
        for (var i = 0; i < 20; i++)
        {
            Thread.Sleep(20);
            trickle.Receive(1);
            Assert.False(request.IsDone, "cut off after " + i + " pieces");
        }
        trickle.End(null);

        Assert.True(request.IsDone);
        Assert.Null(request.Error);
        // A request that ended by itself is not disposed by the watcher, unlike the one given up
        // above.
        Assert.False(trickle.IsDisposed);
    }

    /// <summary>
    /// Blank text counts as no words and is replaced, real text passes unchanged, and null means
    /// success and stays null.
    /// </summary>
    [Theory]
    [InlineData("", "The request for " + Address + " failed without saying why.")]
    [InlineData(" \n", "The request for " + Address + " failed without saying why.")]
    [InlineData("HTTP 404 Not Found", "HTTP 404 Not Found")]
    [InlineData(null, null)]
    public void AnEndedRequestKeepsItsOutcome_AndAFailureWithoutWordsGetsSome(string? error, string? reported)
    {
        var request = new WatchedWebRequest(FakeWebRequest.Failed(error!), Address);

        Assert.True(request.IsDone);
        Assert.Equal(reported, request.Error);
    }
}
