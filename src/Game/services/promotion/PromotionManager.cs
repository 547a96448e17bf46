using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The promoted games of "Build/OurApps", parsed on first use, with their banners from the pictures in
/// "Promotion/" (named orientation_banner, "tall" for a tall banner, anything else for a wide one).
/// </summary>
public sealed class PromotionManager
{
    public const string OURAPPS_FILE_PATH = "Build/OurApps";
    public const string BANNER_FILE_PATH = "Promotion/";

    private const string TallPrefix = "tall";
    private const int PlatformKeysNeeded = 2;

    // Every platform key a line may mark "true"; the running one decides what is shown.
    private static readonly string[] platformKeys = ["android", "ios", "linux", "windows", "osx"];
    private static PromotionManager? instance;

    private List<PromotionEntry>? promotions;
    private bool isParsed;
    private int availableCount = -1;

    private PromotionManager()
    {
    }

    public static PromotionManager Instance => instance ??= new PromotionManager();

    /// <summary>"android", "ios", or the desktop system's name in lower case ("linux", "windows", "osx").</summary>
    public static string ActivePlatform =>
        OperatingSystem.IsWindows() ? "windows" : OperatingSystem.IsMacOS() ? "osx" : OperatingSystem.IsAndroid() ? "android" : OperatingSystem.IsIOS() ? "ios" : "linux";

    /// <summary>The list; null when the resource is missing.</summary>
    public List<PromotionEntry>? Promotions
    {
        get
        {
            if (!isParsed)
            {
                isParsed = true;
                promotions = ParsePromotions(OURAPPS_FILE_PATH);
            }
            return promotions;
        }
    }

    public int AvailableCount
    {
        get
        {
            if (availableCount < 0)
                availableCount = Promotions?.Count(entry => entry.Available(ActivePlatform)) ?? 0;
            return availableCount;
        }
    }

    internal static void ResetState() => instance = null;

    public List<PromotionEntry>? ParsePromotions(string filePath)
    {
        var text = PromotionLines.Load(filePath);
        if (text == null)
            return null;
        var entries = new List<PromotionEntry>();
        foreach (var (number, line) in PromotionLines.Numbered(text))
        {
            var parameters = PromotionLines.Parameters(line);
            if (parameters.Count <= PlatformKeysNeeded)
            {
                ZemDebug.LogError(string.Format(CultureInfo.InvariantCulture, "Promotion: Line {0} failed to be parsed; too few parameters given!", number));
                continue;
            }
            entries.Add(Entry(number, parameters));
        }
        InitBanners(entries);
        return entries;
    }

    /// <summary>Gives each picture of "Promotion/" to the first game whose name its banner name contains.</summary>
    public void InitBanners(List<PromotionEntry> entries)
    {
        var pictures = BannerPictures();
        if (pictures.Count == 0)
        {
            ZemDebug.LogError("No banner images found at: " + BANNER_FILE_PATH);
            return;
        }
        for (var index = pictures.Count - 1; index >= 0; index--)
        {
            var parts = pictures[index].Split('_');
            if (parts.Length != 2)
            {
                ZemDebug.LogError("Can't split banner texture name: " + pictures[index]);
                continue;
            }
            var orientation = string.Equals(parts[0], TallPrefix, StringComparison.OrdinalIgnoreCase) ? BannerOrientation.Tall : BannerOrientation.Wide;
            entries.FirstOrDefault(entry => entry.name.Length > 0 && parts[1].Contains(entry.name, StringComparison.Ordinal))
                ?.AddBanner(orientation, parts[1], pictures[index]);
        }
    }

    /// <summary>One game with a banner of the orientation, chosen at random; none when no game has one.</summary>
    public PromotionEntry? GetRandomPromotionWithBanner(BannerOrientation orientation)
    {
        var candidates = Promotions?.Where(entry => entry.PromotionTextures.ContainsKey(orientation)).ToList() ?? [];
        return candidates.Count == 0 ? null : candidates[RandomSource.Visual.Range(0, candidates.Count)];
    }

    /// <summary>One of the game's banners of the orientation, chosen at random, loaded by its picture's real name.</summary>
    public Texture2D? GetBannerTexture(BannerOrientation orientation, string? appName, bool returnRandomFallback = false)
    {
        var entry = string.IsNullOrEmpty(appName) ? null
            : Promotions?.FirstOrDefault(candidate => candidate.name == appName && candidate.PromotionTextures.GetValueOrDefault(orientation)?.Count > 0);
        if (entry != null)
        {
            var names = entry.PromotionTextures[orientation];
            var file = entry.BannerFile(orientation, names[RandomSource.Visual.Range(0, names.Count)]);
            var texture = PackagedResources.Load<Texture2D>(BANNER_FILE_PATH + file);
            if (texture != null)
                return texture;
        }
        ZemDebug.LogError("Failed to return any banner texture! " + orientation + " Appname: " + appName);
        return null;
    }

    private static PromotionEntry Entry(int number, Dictionary<string, string> parameters)
    {
        var name = parameters.GetValueOrDefault("name");
        var url = parameters.GetValueOrDefault("url");
        if (name == null)
            ZemDebug.LogError(string.Format(CultureInfo.InvariantCulture, "Promotion: Line {0}, entry has no name defined!", number));
        if (url == null)
            ZemDebug.LogError(string.Format(CultureInfo.InvariantCulture, "Promotion: Line {0}, entry '{1}' has no URL defined!", number, name));
        var platforms = platformKeys.Where(key => parameters.GetValueOrDefault(key) == "true").ToList();
        var objectName = string.Format(CultureInfo.InvariantCulture, "{0:00}_{1}", number, name ?? string.Empty);
        return new PromotionEntry(name ?? string.Empty, url ?? string.Empty, objectName, platforms, parameters);
    }

    /// <summary>The pictures' names without extension, in name order.</summary>
    private static List<string> BannerPictures()
    {
        var folder = Path.Combine(PackagedResources.Root, BANNER_FILE_PATH);
        if (!Directory.Exists(folder))
            return [];
        return Directory.GetFiles(folder, "*.png").Select(Path.GetFileNameWithoutExtension).OfType<string>().Order(StringComparer.Ordinal).ToList();
    }
}
