/*
 * Checks GameManager.CheckConnect: it must call back exactly once and leave the outcome in
 * HasInternetConnection. The tests cover no address, a local server that answers, and one that
 * stays silent.
 */
using System.Net;
using System.Net.Sockets;

namespace Game.Tests;

[Collection("Game")]
public sealed class ConnectivityCheckTests : IDisposable
{
    private readonly FlowGame flow = new(withInterface: false);
    private readonly string folder = Directory.CreateTempSubdirectory("connectivity-").FullName;
    private int answers;

    public void Dispose()
    {
        flow.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private static GameManager Manager => GameManager.Instance!;

    private void Check() => Manager.CheckConnect(() => answers++);

    [Fact]
    public void WithoutAnAddressTheCheckFailsAtOnce()
    {
        Assert.Equal(string.Empty, Build.settings.InternetCheckUrl);
        Assert.Equal(string.Empty, Manager.testInternetUrl);

        // No frame follows, so the callback must come from within the call.
        Check();

        Assert.Equal(1, answers);
        Assert.False(GameManager.HasInternetConnection);
    }

    [Theory]
    [InlineData("bundles.xml", true)]
    [InlineData("missing.xml", false)]
    public void AServerThatAnswersDecidesTheConnection(string file, bool connected)
    {
        File.WriteAllText(Path.Combine(folder, "bundles.xml"), "<bundles />");
        using var server = new ContentServer(folder);
        Manager.testInternetUrl = server.BaseAddress + "/" + file;

        Check();
        for (var frame = 0; answers == 0 && frame < 2000; frame++)
        {
            // The server answers in real time while frames are simulated. Without the sleep, the
            // 600 frames of the 10 s time-out would be over almost at once; with it the server has
            // at least 3 s.
            Thread.Sleep(5);
            flow.Frame();
        }

        Assert.Equal(1, answers);
        Assert.Equal(connected, GameManager.HasInternetConnection);
    }

    [Fact]
    public void AServerThatNeverAnswersIsGivenUpAfterTheBuildsTimeOutAndTheCallbackStillComesOnce()
    {
        // Port 0 lets the system pick a free port. The listener never accepts or answers, so only
        // the time-out can end the check.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        Manager.testInternetUrl = $"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}/bundles.xml";
        Assert.Equal(10f, Build.settings.internetCheckTimeout);

        Check();
        var waited = flow.Until(() => answers > 0, "the check given up", limitSeconds: 15d);

        Assert.InRange(waited, 9.95, 10.1);
        Assert.False(GameManager.HasInternetConnection);
        // Another second in which a late second callback would show.
        flow.Frames(60);
        Assert.Equal(1, answers);
    }
}
