using System.Text.Json.Serialization;

namespace Engine;

/// <summary>One asset of a bundle's manifest: the path it is asked for, the archive entry holding it, its size and SHA-256.</summary>
public sealed class ContentBundleAsset
{
    /// <summary>The asset's path inside the bundle, without extension ("Flags/English").</summary>
    public string Path { get; set; } = string.Empty;

    /// <summary>The file under the archive's asset folder, with extension ("Flags/English.png"); the extension gives the asset's kind.</summary>
    public string File { get; set; } = string.Empty;

    public long Size { get; set; }

    /// <summary>The SHA-256 of the file, as lower-case hexadecimal.</summary>
    public string Sha256 { get; set; } = string.Empty;

    /// <summary>The asset type the file becomes: text, picture or font.</summary>
    [JsonIgnore]
    public Type Kind => PackagedAssets.KindOf(File);
}
