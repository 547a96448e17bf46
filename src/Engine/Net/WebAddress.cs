using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// The addresses the web client may fetch: absolute http or https addresses with a host. Anything
/// else (files, other schemes, relative paths) comes from outside and is refused before any request.
/// </summary>
public static class WebAddress
{
    public static bool TryParse(string? text, [NotNullWhen(true)] out Uri? address, [NotNullWhen(false)] out string? refusal)
    {
        address = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            refusal = "An empty web address is refused.";
            return false;
        }
        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out var parsed)
            || (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
            || string.IsNullOrEmpty(parsed.Host))
        {
            refusal = $"The web address \"{text}\" is refused: only absolute http and https addresses are fetched.";
            return false;
        }
        address = parsed;
        refusal = null;
        return true;
    }

    public static bool IsValid(string? text) => TryParse(text, out _, out _);
}
