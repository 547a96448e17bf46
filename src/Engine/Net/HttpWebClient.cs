/*
 * Adapts the static GET starters of WebRequest to IWebClient through one shared, stateless
 * instance.
 */
namespace Engine;

/// <summary>The desktop's web client: <see cref="WebRequest"/> over HTTP.</summary>
internal sealed class HttpWebClient : IWebClient
{
    public static readonly HttpWebClient Instance = new();

    private HttpWebClient()
    {
    }

    /// <summary>
    /// Passes no timeout, so the request takes WebRequest.DefaultTimeout as set at the call.
    /// </summary>
    public IWebRequest Get(string address) => WebRequest.Get(address);

    public IWebRequest Download(string address, string file, long maxBytes) => WebRequest.Download(address, file, maxBytes);
}
