using System.Text.Json;

namespace Engine;

/// <summary>
/// The table of contents of a bundle archive, stored in it as "manifest.json". A downloaded manifest
/// is outside input: <see cref="Refusal"/> checks every path before anything is read or unpacked.
/// </summary>
public sealed class ContentBundleManifest
{
    public const int CurrentFormat = 1;
    public const string EntryName = "manifest.json";
    public const string AssetFolder = "assets/";

    private const int Sha256HexLength = 64;

    private static readonly JsonSerializerOptions jsonOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
    };

    public int Format { get; set; } = CurrentFormat;

    /// <summary>The bundle's name; a listing that asks for another name got the wrong file.</summary>
    public string Name { get; set; } = string.Empty;

    public List<ContentBundleAsset> Assets { get; set; } = [];

    public static ContentBundleManifest Read(Stream stream) =>
        JsonSerializer.Deserialize<ContentBundleManifest>(stream, jsonOptions)
        ?? throw new InvalidDataException("The bundle manifest is empty.");

    public void Write(Stream stream) => JsonSerializer.Serialize(stream, this, jsonOptions);

    /// <summary>Why the manifest cannot be used for the bundle of that name, or null when it can.</summary>
    public string? Refusal(string expectedName)
    {
        if (Format != CurrentFormat)
            return $"The bundle manifest has format {Format}; format {CurrentFormat} is read.";
        if (!string.Equals(Name, expectedName, StringComparison.Ordinal))
            return $"The bundle file holds the bundle \"{Name}\", not \"{expectedName}\".";
        if (Assets == null)
            return "The bundle manifest has no asset list.";
        var paths = new HashSet<string>(StringComparer.Ordinal);
        foreach (var asset in Assets)
        {
            // A hand-made file may say null where the declarations promise a text.
            if (asset?.Path == null || asset.File == null || asset.Sha256 == null)
                return "The bundle manifest has an incomplete asset entry.";
            if (!PackagedResources.IsSafeRelativePath(asset.Path) || !PackagedResources.IsSafeRelativePath(asset.File)
                || asset.Path.Contains('\\') || asset.File.Contains('\\'))
                return $"The bundle asset \"{asset.Path}\" in \"{asset.File}\" is refused: asset paths are relative and stay inside the bundle.";
            if (!paths.Add(asset.Path))
                return $"The bundle manifest lists the asset \"{asset.Path}\" twice.";
            if (asset.Size < 0 || asset.Sha256.Length != Sha256HexLength || !asset.Sha256.All(char.IsAsciiHexDigitLower))
                return $"The bundle asset \"{asset.Path}\" has no valid size and SHA-256.";
        }
        return null;
    }
}
