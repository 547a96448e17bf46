/*
 * Drives the real web client against a scripted peer on the loopback address, covering bodies held
 * in memory, downloads to a file, HTTP errors, silence, cancellation and refused addresses. A
 * typical test starts a peer, starts a request to its address, waits through BundleSandbox.WaitFor
 * and then reads the outcome. The sandbox supplies the folder that downloads are written to.
 */
using Engine;

namespace Engine.Tests;

public sealed class WebRequestTests : IDisposable
{
    private readonly BundleSandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void ABodyArrivesWhole_WithFullProgress()
    {
        // The alphabet repeats every 26 bytes, so lost or misplaced data changes the comparison,
        // and being ASCII it maps one byte to one character in Text.
        var body = Enumerable.Range(0, 3000).Select(i => (byte)('a' + i % 26)).ToArray();
        using var peer = new RawHttpPeer(RawHttpPeer.Reply(200, "OK", body));

        using var request = WebRequest.Get(peer.Address("bundles.xml"));
        BundleSandbox.WaitFor(request);

        Assert.Null(request.Error);
        Assert.Equal(body, request.Bytes);
        Assert.Equal(System.Text.Encoding.ASCII.GetString(body), request.Text);
        Assert.Equal((1f, 3000L), (request.Progress, request.BytesReceived));
    }

    [Fact]
    public void AnHttpErrorIsReportedInWords_WithTheAddress()
    {
        using var peer = new RawHttpPeer(RawHttpPeer.Reply(404, "Not Found", "missing"u8.ToArray()));

        using var request = WebRequest.Get(peer.Address("bundles.xml"));
        BundleSandbox.WaitFor(request);

        Assert.Equal("HTTP 404 Not Found from " + peer.Address("bundles.xml"), request.Error);
        // The peer did send a body with the 404, but it must not be offered as content.
        Assert.Empty(request.Bytes);
        Assert.True(request.Progress < 1f);
    }

    [Fact]
    public void AServerThatSaysNothingTimesOut()
    {
        using var peer = new RawHttpPeer(RawHttpPeer.Silent);

        // The peer reads the request and never answers, so this short limit is what ends the wait.
        using var request = WebRequest.Get(peer.Address("bundles.xml"), TimeSpan.FromMilliseconds(200));
        BundleSandbox.WaitFor(request);

        Assert.Contains("timed out", request.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void DisposingARunningRequestCancelsIt()
    {
        using var peer = new RawHttpPeer(RawHttpPeer.Silent);

        var request = WebRequest.Get(peer.Address("bundles.xml"));
        // Disposed while the peer is still silent. The error is read afterwards, so a disposed
        // request must still report its outcome.
        request.Dispose();
        BundleSandbox.WaitFor(request);

        Assert.Contains("was cancelled", request.Error, StringComparison.Ordinal);
    }

    /// <summary>
    /// With a Content-Length the excess can be seen from the header; without one it shows only by
    /// counting the bytes as they arrive. Both must end with no file left.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADownloadLongerThanExpectedFails_AndLeavesNoFile(bool announceLength)
    {
        using var peer = new RawHttpPeer(RawHttpPeer.Reply(200, "OK", new byte[100_000], announceLength));
        var file = Path.Combine(sandbox.Root, "download.part");

        using var request = WebRequest.Download(peer.Address("big.zip"), file, maxBytes: 1000);
        BundleSandbox.WaitFor(request);

        Assert.Contains("more than the 1000", request.Error, StringComparison.Ordinal);
        Assert.False(File.Exists(file));
    }

    [Fact]
    public void ADownloadOfTheExpectedLengthIsWrittenToItsFile()
    {
        var body = new byte[70_000];
        // A fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(5).NextBytes(body);
        using var peer = new RawHttpPeer(RawHttpPeer.Reply(200, "OK", body));
        var file = Path.Combine(sandbox.Root, "download.part");

        // The limit equals the body's length, which shows that it is inclusive: exactly maxBytes
        // is accepted.
        using var request = WebRequest.Download(peer.Address("bundle.zip"), file, maxBytes: body.Length);
        BundleSandbox.WaitFor(request);

        Assert.Null(request.Error);
        Assert.Equal(body, File.ReadAllBytes(file));
        // A download goes to its file and is not also kept in memory.
        Assert.Empty(request.Bytes);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/bundles.xml")]
    [InlineData("bundles.xml")]
    [InlineData("")]
    public void AnAddressThatIsNotHttpNeverStartsARequest(string address)
    {
        using var request = WebRequest.Get(address);

        // Nothing is waited for: Get must return a request that has already finished with the
        // refusal.
        Assert.True(request.IsDone);
        Assert.Contains("refused", request.Error, StringComparison.Ordinal);
    }
}
