using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;

namespace Game;

/// <summary>
/// The outside services' account values, packaged as "Build/services" and empty in the shipped build:
/// credentials come from the build's settings, never from code. A damaged file gives one warning and empty values.
/// </summary>
public sealed class ServiceSettings
{
    public const string RESOURCE_PATH = "Build/services";

    private static readonly JsonSerializerOptions options = new() { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    private static ServiceSettings? loaded;

    [JsonPropertyName("attributionAdvertiserId")]
    public string AttributionAdvertiserId { get; init; } = string.Empty;

    [JsonPropertyName("attributionConversionKey")]
    public string AttributionConversionKey { get; init; } = string.Empty;

    /// <summary>An advertising network's values per platform; the desktop has no network and never reads them.</summary>
    [JsonPropertyName("adNetworks")]
    public List<AdNetworkSettings> AdNetworks { get; init; } = [];

    public static ServiceSettings Current => loaded ??= Load();

    internal static void ResetState() => loaded = null;

    private static ServiceSettings Load()
    {
        var text = PackagedResources.LoadText(RESOURCE_PATH);
        if (text == null)
            return new ServiceSettings();
        try
        {
            var read = JsonSerializer.Deserialize<ServiceSettings>(text, options);
            return read == null ? new ServiceSettings() : read.WithoutNulls();
        }
        catch (JsonException exception)
        {
            ZemDebug.LogWarning("Service settings not read, using none: " + exception.Message);
            return new ServiceSettings();
        }
    }

    // The file may say null where a text is promised.
    private ServiceSettings WithoutNulls() => new()
    {
        AttributionAdvertiserId = AttributionAdvertiserId ?? string.Empty,
        AttributionConversionKey = AttributionConversionKey ?? string.Empty,
        AdNetworks = AdNetworks ?? [],
    };
}
