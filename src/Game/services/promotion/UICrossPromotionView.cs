using Engine;

namespace Game;

/// <summary>A promoted game that changes to the next one of the list every <see cref="crossPromotionChangeTime"/> seconds.</summary>
public sealed class UICrossPromotionView : Component
{
    private const string LargePictureKey = "texture_crosspromo";

    /// <summary>The parsed list, shared by every view; read when the first view is enabled.</summary>
    public static List<Dictionary<string, string>>? parsedAppsFile;

    public string configFilePath = PromotionManager.OURAPPS_FILE_PATH;
    public UICrossPromotionAppView? crossPromotionAppView;
    public bool largeCrossPromoTextures;
    public float crossPromotionChangeTime = 5f;
    public bool isInitialized;

    /// <summary>The list's index shown now; -1 while nothing is shown.</summary>
    public int ShownIndex { get; private set; } = -1;

    internal static void ResetState() => parsedAppsFile = null;

    /// <summary>Every line as its parameter map; with <paramref name="onlyLargeCrossPromos"/> only lines naming a large picture.</summary>
    public static List<Dictionary<string, string>>? ParseApps(string filePath, bool onlyLargeCrossPromos)
    {
        var text = PromotionLines.Load(filePath);
        if (text == null)
            return null;
        return PromotionLines.Numbered(text)
            .Where(line => !onlyLargeCrossPromos || line.Line.Contains(LargePictureKey, StringComparison.Ordinal))
            .Select(line => PromotionLines.Parameters(line.Line))
            .ToList();
    }

    /// <summary>Steps through the list from <paramref name="startIndex"/> on the device clock, once a frame looking whether it is time.</summary>
    public System.Collections.IEnumerator ChangeCrossProtionBanner(int startIndex, float changeTime, List<Dictionary<string, string>> appList)
    {
        var index = startIndex;
        var nextChange = WallClock.Now.AddSeconds(changeTime);
        while (true)
        {
            yield return null;
            if (WallClock.Now < nextChange)
                continue;
            index = (index + 1) % appList.Count;
            Show(index, appList);
            nextChange = WallClock.Now.AddSeconds(changeTime);
        }
    }

    protected override void OnEnable()
    {
        if (!isInitialized)
        {
            parsedAppsFile ??= ParseApps(configFilePath, largeCrossPromoTextures);
            isInitialized = true;
        }
        var apps = parsedAppsFile;
        if (apps == null || apps.Count == 0)
            return;
        var start = RandomSource.Visual.Range(0, apps.Count);
        Show(start, apps);
        StartRoutine(ChangeCrossProtionBanner(start, crossPromotionChangeTime, apps));
    }

    private void Show(int index, List<Dictionary<string, string>> apps)
    {
        ShownIndex = index;
        crossPromotionAppView?.Initialize(apps[index], largeCrossPromoTextures);
    }
}
