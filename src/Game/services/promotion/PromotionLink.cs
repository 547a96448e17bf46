using Engine;

namespace Game;

/// <summary>Opens a promoted game's store address with the system's opener, and only an http or https one.</summary>
public static class PromotionLink
{
    public static bool Open(string? url)
    {
        if (!WebAddress.TryParse(url, out var address, out var refusal))
        {
            ZemDebug.LogError(refusal);
            return false;
        }
        return Services.UrlOpener.Open(address);
    }
}
