namespace Engine;

/// <summary>
/// The web as the engine sees it: plain GETs that run by themselves and are polled. The desktop's is
/// <see cref="HttpWebClient"/>; tests set their own in <see cref="Services.WebClient"/>.
/// </summary>
public interface IWebClient
{
    /// <summary>Starts a GET whose body is kept in memory.</summary>
    IWebRequest Get(string address);

    /// <summary>Starts a GET whose body is written to <paramref name="file"/>; a body longer than <paramref name="maxBytes"/> fails.</summary>
    IWebRequest Download(string address, string file, long maxBytes);
}
