namespace Game;

/// <summary>One promoted game: its name, store address, the platforms it is out on and its banners by orientation.</summary>
public sealed class PromotionEntry : IEquatable<PromotionEntry>
{
    private readonly Dictionary<BannerOrientation, List<string>> promotionTextures = [];
    private readonly Dictionary<string, string> bannerFiles = new(StringComparer.Ordinal);
    private bool? _available;

    public PromotionEntry(string name, string url, string objectName, List<string> platforms, IReadOnlyDictionary<string, string>? parameters = null)
    {
        this.name = name;
        this.url = url;
        this.objectName = objectName;
        this.platforms = platforms;
        this.parameters = parameters ?? new Dictionary<string, string>();
    }

    /// <summary>Every parameter of the game's line, the pictures' names among them.</summary>
    public IReadOnlyDictionary<string, string> parameters { get; }

    public string name { get; }

    public string url { get; }

    /// <summary>"{line:00}_{name}": the name slot objects take.</summary>
    public string objectName { get; }

    public List<string> platforms { get; }

    public IReadOnlyDictionary<BannerOrientation, List<string>> PromotionTextures => promotionTextures;

    /// <summary>Whether the game is out on the platform; the first answer is kept.</summary>
    public bool Available(string platform) => _available ??= platforms.Contains(platform);

    /// <summary>Adds a banner once; <paramref name="fileName"/> is the picture's real name, whatever its prefix's case.</summary>
    public void AddBanner(BannerOrientation orientation, string bannerName, string fileName)
    {
        if (!promotionTextures.TryGetValue(orientation, out var names))
            promotionTextures[orientation] = names = [];
        if (names.Contains(bannerName))
            return;
        names.Add(bannerName);
        bannerFiles[orientation + "/" + bannerName] = fileName;
    }

    public string? BannerFile(BannerOrientation orientation, string bannerName) =>
        bannerFiles.GetValueOrDefault(orientation + "/" + bannerName);

    public bool Equals(PromotionEntry? other) => other != null && other.name == name && other.url == url;

    public override bool Equals(object? obj) => Equals(obj as PromotionEntry);

    public override int GetHashCode() => HashCode.Combine(name, url);
}
