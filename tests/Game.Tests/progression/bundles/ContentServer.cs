using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Game.Tests;

/// <summary>
/// A static HTTP server on 127.0.0.1 serving the files of one folder, as any web server would serve
/// the bundle tool's output. It records what was asked for and can be told to stop in the middle of
/// sending a file. Stopped, and its loop waited for within a bound, on dispose.
/// </summary>
internal sealed class ContentServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly ConcurrentQueue<string> requested = new();
    private readonly ConcurrentDictionary<string, int> stopAfterBytes = new(StringComparer.Ordinal);
    private readonly Task loop;

    public ContentServer(string folder)
    {
        Folder = folder;
        Port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        loop = Task.Run(ServeAsync);
    }

    public string Folder { get; }

    public int Port { get; }

    public string BaseAddress => $"http://127.0.0.1:{Port}";

    /// <summary>The file names asked for, in order.</summary>
    public IReadOnlyList<string> Requested => requested.ToArray();

    public int RequestsFor(string fileName) => requested.Count(name => name == fileName);

    /// <summary>Serving that file sends its length and the first bytes, then the whole server stops.</summary>
    public void StopMidway(string fileName, int bytes) => stopAfterBytes[fileName] = bytes;

    public void Dispose()
    {
        if (listener.IsListening)
            listener.Stop();
        listener.Close();
        loop.Wait(TimeSpan.FromSeconds(10));
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task ServeAsync()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception failure) when (failure is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            _ = Task.Run(() => Answer(context));
        }
    }

    private void Answer(HttpListenerContext context)
    {
        var response = context.Response;
        try
        {
            var name = Uri.UnescapeDataString(context.Request.Url!.AbsolutePath.TrimStart('/'));
            requested.Enqueue(name);
            var file = Path.Combine(Folder, name);
            if (name.Contains('/') || name.Contains("..", StringComparison.Ordinal) || !File.Exists(file))
            {
                response.StatusCode = 404;
                response.Close();
                return;
            }
            var content = File.ReadAllBytes(file);
            response.ContentLength64 = content.Length;
            if (stopAfterBytes.TryGetValue(name, out var cut))
            {
                response.OutputStream.Write(content, 0, Math.Min(cut, content.Length));
                response.OutputStream.Flush();
                response.Abort();
                listener.Stop();
                return;
            }
            response.OutputStream.Write(content);
            response.Close();
        }
        catch (Exception failure) when (failure is HttpListenerException or IOException or ObjectDisposedException or InvalidOperationException)
        {
            // The client went away or the server is stopping.
        }
    }
}
