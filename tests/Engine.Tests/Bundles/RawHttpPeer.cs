using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Tests;

/// <summary>
/// A bare HTTP peer on 127.0.0.1 that answers every request with one scripted reply, so the web
/// client's handling of errors, lengths and silence can be checked without a real server.
/// </summary>
internal sealed class RawHttpPeer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Func<Stream, CancellationToken, Task> answer;
    private readonly Task loop;

    public RawHttpPeer(Func<Stream, CancellationToken, Task> answer)
    {
        this.answer = answer;
        listener.Start();
        loop = Task.Run(AcceptAsync);
    }

    public string Address(string path) => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/{path}";

    /// <summary>A status line, an optional Content-Length, then the body; the connection closes after it.</summary>
    public static Func<Stream, CancellationToken, Task> Reply(int status, string reason, byte[] body, bool announceLength = true) =>
        async (stream, cancellation) =>
        {
            var head = $"HTTP/1.1 {status} {reason}\r\nConnection: close\r\n" +
                (announceLength ? $"Content-Length: {body.Length}\r\n" : string.Empty) + "\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), cancellation);
            await stream.WriteAsync(body, cancellation);
        };

    /// <summary>Reads the request and never answers.</summary>
    public static Task Silent(Stream stream, CancellationToken cancellation) => Task.Delay(Timeout.Infinite, cancellation);

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        try
        {
            loop.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // The accept loop ends by cancellation.
        }
    }

    private async Task AcceptAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            var client = await listener.AcceptTcpClientAsync(stop.Token);
            _ = Task.Run(() => ServeAsync(client));
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                await SkipRequestAsync(stream);
                await answer(stream, stop.Token);
            }
            catch (Exception failure) when (failure is IOException or OperationCanceledException or SocketException)
            {
                // The client went away or the peer is stopping.
            }
        }
    }

    private async Task SkipRequestAsync(Stream stream)
    {
        var seen = new StringBuilder();
        var buffer = new byte[1];
        while (!seen.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            if (await stream.ReadAsync(buffer, stop.Token) == 0)
                return;
            seen.Append((char)buffer[0]);
        }
    }
}
