using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// A plain GET that runs on a worker task and is polled from the main loop: a timed routine yields
/// it to wait until it is done, then reads <see cref="Error"/>, <see cref="Text"/> or <see cref="Bytes"/>.
/// It never calls back, so whatever follows runs on the main thread. The timeout counts time without
/// data, so a slow but steady download is not cut off, a stalled one is.
/// </summary>
public sealed class WebRequest : IWebRequest
{
    /// <summary>The most a response kept in memory may hold; larger downloads go to a file.</summary>
    public const long MaxInMemoryBytes = 8L * 1024 * 1024;

    private const int BufferSize = 64 * 1024;

    private static readonly HttpClient client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = true,
        MaxAutomaticRedirections = 5,
        ConnectTimeout = TimeSpan.FromSeconds(15),
    })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    private readonly CancellationTokenSource disposal = new();
    private readonly Task completion;
    private readonly TimeSpan timeout;
    private long received;
    private long expected = -1;
    private int disposed;

    // Written by the worker before the task ends; read on the main thread only once it has.
    private byte[] bytes = [];
    private string? error;

    private WebRequest(string address, TimeSpan? timeout, Func<Stream> openSink, long maxBytes, string? file)
    {
        Address = address;
        this.timeout = timeout ?? DefaultTimeout;
        if (!WebAddress.TryParse(address, out var uri, out var refusal))
        {
            error = refusal;
            completion = Task.CompletedTask;
            return;
        }
        completion = Task.Run(() => RunAsync(uri, openSink, maxBytes, file));
    }

    /// <summary>How long a request may go without receiving data before it fails.</summary>
    public static TimeSpan DefaultTimeout { get; set; } = TimeSpan.FromSeconds(30);

    public string Address { get; }

    public bool IsDone => completion.IsCompleted;

    public bool KeepWaiting => !completion.IsCompleted;

    /// <summary>0 to 1: the share of the announced length received so far; 1 once it succeeded.</summary>
    public float Progress
    {
        get
        {
            if (completion.IsCompleted && error == null)
                return 1f;
            var total = Interlocked.Read(ref expected);
            return total > 0 ? Math.Clamp((float)Interlocked.Read(ref received) / total, 0f, 1f) : 0f;
        }
    }

    public long BytesReceived => Interlocked.Read(ref received);

    /// <summary>Null while running and after success; otherwise what went wrong, in words.</summary>
    public string? Error => completion.IsCompleted ? error : null;

    /// <summary>The body of a finished in-memory request (empty for a download to a file or a failure).</summary>
    public byte[] Bytes => completion.IsCompleted ? bytes : [];

    /// <summary>The body as text: UTF-8 unless a byte order mark says otherwise.</summary>
    public string Text
    {
        get
        {
            using var reader = new StreamReader(new MemoryStream(Bytes, writable: false), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            return reader.ReadToEnd();
        }
    }

    /// <summary>Starts a GET whose body is kept in memory (at most <see cref="MaxInMemoryBytes"/>).</summary>
    public static WebRequest Get(string address, TimeSpan? timeout = null) =>
        new(address, timeout, static () => new MemoryStream(), MaxInMemoryBytes, null);

    /// <summary>
    /// Starts a GET whose body is written to <paramref name="file"/> (replaced). A response longer than
    /// <paramref name="maxBytes"/> fails at once; on any failure the file is deleted.
    /// </summary>
    public static WebRequest Download(string address, string file, long maxBytes, TimeSpan? timeout = null) =>
        new(address, timeout, () => new FileStream(file, FileMode.Create, FileAccess.Write, FileShare.None), maxBytes, file);

    /// <summary>Cancels a running request; its error then says so.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref disposed, 1) == 0)
            disposal.Cancel();
    }

    private async Task RunAsync(Uri uri, Func<Stream> openSink, long maxBytes, string? file)
    {
        using var stall = CancellationTokenSource.CreateLinkedTokenSource(disposal.Token);
        try
        {
            stall.CancelAfter(timeout);
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, stall.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                error = string.Format(CultureInfo.InvariantCulture, "HTTP {0} {1} from {2}", (int)response.StatusCode, response.ReasonPhrase, Address);
                return;
            }
            var length = response.Content.Headers.ContentLength;
            if (length > maxBytes)
            {
                error = string.Format(CultureInfo.InvariantCulture, "{0} offers {1} bytes, more than the {2} expected.", Address, length, maxBytes);
                return;
            }
            Interlocked.Exchange(ref expected, length ?? -1);
            await using var body = await response.Content.ReadAsStreamAsync(stall.Token).ConfigureAwait(false);
            await using var sink = openSink();
            await CopyAsync(body, sink, maxBytes, stall).ConfigureAwait(false);
            if (sink is MemoryStream memory)
                bytes = memory.ToArray();
        }
        catch (OperationCanceledException)
        {
            error = disposal.IsCancellationRequested
                ? $"The request for {Address} was cancelled."
                : TimedOutText(Address, timeout);
        }
        catch (Exception failure) when (failure is HttpRequestException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            error = $"The request for {Address} failed: {Describe(failure)}";
        }
        finally
        {
            if (error != null && file != null)
                DeleteQuietly(file);
        }
    }

    /// <summary>What a request that received nothing for <paramref name="timeout"/> reports.</summary>
    internal static string TimedOutText(string address, TimeSpan timeout) =>
        string.Format(CultureInfo.InvariantCulture, "The request for {0} timed out: no data for {1:0.###} s.", address, timeout.TotalSeconds);

    private async Task CopyAsync(Stream body, Stream sink, long maxBytes, CancellationTokenSource stall)
    {
        var buffer = new byte[BufferSize];
        while (true)
        {
            var count = await body.ReadAsync(buffer, stall.Token).ConfigureAwait(false);
            if (count == 0)
                return;
            stall.CancelAfter(timeout);
            if (Interlocked.Add(ref received, count) > maxBytes)
                throw new InvalidDataException(string.Format(CultureInfo.InvariantCulture, "more than the {0} bytes expected arrived", maxBytes));
            await sink.WriteAsync(buffer.AsMemory(0, count), stall.Token).ConfigureAwait(false);
        }
    }

    /// <summary>The failure and, where it only points at it, its cause.</summary>
    private static string Describe(Exception failure)
    {
        var text = failure.Message.Replace(", see inner exception.", string.Empty, StringComparison.Ordinal).TrimEnd('.');
        var cause = failure.InnerException?.Message;
        return string.IsNullOrEmpty(cause) || text.Contains(cause, StringComparison.Ordinal) ? text + "." : text + ": " + cause;
    }

    private static void DeleteQuietly(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A leftover partial file is never moved into place, so it does no harm.
        }
    }
}
