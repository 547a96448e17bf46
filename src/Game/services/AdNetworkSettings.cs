/*
 * Holds one entry of the service settings' "adNetworks" list; a key absent from the JSON leaves
 * its property null.
 */
using System.Text.Json.Serialization;

namespace Game;

/// <summary>One platform's account of an advertising network.</summary>
public sealed class AdNetworkSettings
{
    [JsonPropertyName("platform")]
    public string? Platform { get; init; }

    [JsonPropertyName("appId")]
    public string? AppId { get; init; }

    [JsonPropertyName("securityToken")]
    public string? SecurityToken { get; init; }
}
