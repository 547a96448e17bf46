using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// Asks the player to rate the game and opens its store page on OK. Once the player went to the store the dialog
/// is not offered again (a device preference remembers it); a build without a store page never offers it.
/// </summary>
public sealed class UIRateAppPanel : UIBaseDialog
{
    public const string RATE_APP_PREFERENCE_KEY = "PLAYER_RATE_APP";
    private const string TextGroup = "Notifications";

    public Label? labelTitle;
    public Label? labelDescription;

    public override UIPanelType PanelType => UIPanelType.UIRateAppPanel;

    public override int MaxDepth => Depth + 1;

    /// <summary>The build's store page for this game; empty when the build has none.</summary>
    public static string StoreAddress => StoreAddressOf(Build.settings.storePageUrl, ConstantManager.androidAppId);

    /// <summary>The page with the application's identifier put in escaped, so the identifier cannot change the address around it.</summary>
    public static string StoreAddressOf(string? template, string? appId)
    {
        if (string.IsNullOrEmpty(template))
            return string.Empty;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, template, Uri.EscapeDataString(appId ?? string.Empty));
        }
        catch (FormatException)
        {
            ZemDebug.LogWarning("The store page of the build settings is not a usable address pattern: " + template);
            return string.Empty;
        }
    }

    /// <summary>Offered only while the player has not gone to the store and the build has a web store page; shown once the connectivity check ended, whatever it found.</summary>
    public static void ShowToRate()
    {
        if (PreferenceStore.GetInt(RATE_APP_PREFERENCE_KEY) != 0 || !WebAddress.IsValid(StoreAddress))
            return;
        // Without a game manager there is no check to wait for.
        if (GameManager.Instance is { } manager)
            manager.CheckConnect(ShowAboveTop);
        else
            ShowAboveTop();
    }

    private static void ShowAboveTop() =>
        Show(UIManager.TopPanel, null, LanguageManager.GetText(TextGroup, "RateMyAppTitel"), LanguageManager.GetText(TextGroup, "RateMyAppDescription"));

    /// <summary>Shows the dialog above the target panel with the texts; nothing when the dialog cannot be had.</summary>
    public static void Show(UIPanelObject? aTargetPanel, UIPanelObject? insteadTargetPanel, string aTitle, string aDescription)
    {
        var panel = UIManager.GetPanel<UIRateAppPanel>();
        if (panel == null)
            return;
        if (panel.labelTitle != null)
            panel.labelTitle.Text = aTitle;
        if (panel.labelDescription != null)
            panel.labelDescription.Text = aDescription;
        panel.Attach(null, null);
        panel.ShowAbove(aTargetPanel);
        ZemDebug.Log("Showing UIRateAppPanel");
    }

    /// <summary>The player goes to the store: remembered first, then the dialog closes and the page opens.</summary>
    public override void OnOk()
    {
        PreferenceStore.SetInt(RATE_APP_PREFERENCE_KEY, 1);
        OnCancel();
        var address = StoreAddress;
        ZemDebug.Log("Rate App URL: " + address);
        if (WebAddress.TryParse(address, out var page, out _))
            Services.UrlOpener.Open(page);
    }
}
