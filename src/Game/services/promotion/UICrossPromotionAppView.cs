using Engine;

namespace Game;

/// <summary>One promoted game on screen: its picture and, on a tap, its store address when the game is out on this platform.</summary>
public sealed class UICrossPromotionAppView : Component
{
    public const string DEFAULT_TEXTURE_PATH = "UI/Textures/AppIcons/";

    public TextureWidget? appBanner;
    public string texturePath = DEFAULT_TEXTURE_PATH;
    public string appName = string.Empty;
    public string appTextureName = string.Empty;
    public string appStoreUrl = string.Empty;
    public bool appEnabled;

    public static string ActivePlatform => PromotionManager.ActivePlatform;

    /// <summary>Shows a banner of "Promotion/" at its own size; the game is open to taps.</summary>
    public void Initialize(Texture2D bannerTexture, string url)
    {
        if (appBanner != null)
        {
            appBanner.TexturePath = PromotionManager.BANNER_FILE_PATH + bannerTexture.Name;
            appBanner.Width = bannerTexture.Width;
            appBanner.Height = bannerTexture.Height;
        }
        appEnabled = true;
        appStoreUrl = url;
    }

    /// <summary>From one line of the list: name, picture (icon or large picture), address and whether it is out on this platform.</summary>
    public void Initialize(IReadOnlyDictionary<string, string> appInfo, bool useLargeCrossPromoTexture)
    {
        if (!appInfo.TryGetValue("name", out var name))
            ZemDebug.LogError("app has no name!");
        appName = name ?? string.Empty;
        var textureKey = useLargeCrossPromoTexture ? "texture_crosspromo" : "texture";
        if (appInfo.TryGetValue(textureKey, out var textureName))
        {
            appTextureName = textureName;
            if (appBanner != null)
                appBanner.TexturePath = PackagedResources.Load<Texture2D>(texturePath + textureName) == null ? null : texturePath + textureName;
        }
        else
            ZemDebug.LogError(useLargeCrossPromoTexture ? "app has no large cross promo texture name!" : "app has no texture name!");
        if (!appInfo.TryGetValue("url", out var url))
            ZemDebug.LogError("app has no url!");
        appStoreUrl = url ?? string.Empty;
        if (appInfo.GetValueOrDefault(ActivePlatform) == "true")
            appEnabled = true;
    }

    public void OpenCrossPromotion()
    {
        if (!appEnabled)
            ZemDebug.LogError("App cross promo for " + appName + " can't be opened as it is not available for this platform.");
        else if (string.IsNullOrEmpty(appStoreUrl))
            ZemDebug.LogError("AppSlot ('" + appName + "') is missing a storeUrl!");
        else
            PromotionLink.Open(appStoreUrl);
    }
}
