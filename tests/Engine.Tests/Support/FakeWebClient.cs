using Engine;

namespace Engine.Tests;

/// <summary>
/// A web client that answers the addresses the test picks with requests of its own; any other address
/// goes to the client that was in force when this one was made. Downloads are asked for on workers.
/// </summary>
internal sealed class FakeWebClient(Func<string, IWebRequest?> answer) : IWebClient
{
    private readonly IWebClient passOn = Services.WebClient;
    private int answered;

    /// <summary>How many requests the test's answer took.</summary>
    public int Answered => Volatile.Read(ref answered);

    public IWebRequest Get(string address) => Answer(address) ?? passOn.Get(address);

    public IWebRequest Download(string address, string file, long maxBytes) => Answer(address) ?? passOn.Download(address, file, maxBytes);

    private IWebRequest? Answer(string address)
    {
        var request = answer(address);
        if (request != null)
            Interlocked.Increment(ref answered);
        return request;
    }
}
