namespace Engine;

/// <summary>
/// A running load of a bundle through the download cache, polled from the main loop like a
/// <see cref="IWebRequest"/>: yield it from a timed routine, then read <see cref="Error"/> and
/// <see cref="Bundle"/>. Exactly one of the two is set once it is done.
/// </summary>
public sealed class ContentBundleRequest : IWaitInstruction, IDisposable
{
    private readonly CancellationTokenSource disposal = new();
    private readonly Task<ContentBundle> completion;
    private IWebRequest? download;

    internal ContentBundleRequest(string name, Func<ContentBundleRequest, CancellationToken, Task<ContentBundle>> work)
    {
        Name = name;
        completion = Task.Run(() => work(this, disposal.Token));
    }

    private ContentBundleRequest(string name, string refusal)
    {
        Name = name;
        completion = Task.FromException<ContentBundle>(new InvalidDataException(refusal));
    }

    public string Name { get; }

    public bool IsDone => completion.IsCompleted;

    public bool KeepWaiting => !completion.IsCompleted;

    /// <summary>0 to 1: the download's progress while one runs; 1 once the bundle is loaded.</summary>
    public float Progress => completion.IsCompletedSuccessfully ? 1f : Volatile.Read(ref download)?.Progress ?? 0f;

    /// <summary>Null while running and after success; otherwise what went wrong, in words.</summary>
    public string? Error => completion.IsCompleted && !completion.IsCompletedSuccessfully ? ErrorText(completion.Exception) : null;

    /// <summary>The loaded bundle once the request succeeded, else null; the caller owns it and unloads it.</summary>
    public ContentBundle? Bundle => completion.IsCompletedSuccessfully ? completion.Result : null;

    /// <summary>Cancels a running request; a bundle it still loads is unloaded again, as nobody can take it.</summary>
    public void Dispose()
    {
        if (completion.IsCompleted || disposal.IsCancellationRequested)
            return;
        disposal.Cancel();
        Volatile.Read(ref download)?.Dispose();
        completion.ContinueWith(static done => done.Result.Unload(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
    }

    internal static ContentBundleRequest Refused(string name, string refusal) => new(name, refusal);

    /// <summary>Makes the download the one whose progress this request reports; cancelled with the request.</summary>
    internal IWebRequest Track(IWebRequest webRequest)
    {
        Volatile.Write(ref download, webRequest);
        if (disposal.IsCancellationRequested)
            webRequest.Dispose();
        return webRequest;
    }

    private string ErrorText(AggregateException? failure)
    {
        var inner = failure?.GetBaseException();
        return inner switch
        {
            null or OperationCanceledException => $"Loading the bundle {Name} was cancelled.",
            _ => inner.Message,
        };
    }
}
