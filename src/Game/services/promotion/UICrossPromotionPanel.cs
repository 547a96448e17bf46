namespace Game;

/// <summary>One promoted game with a wide banner, shown above the loading screen when no advertisement takes the slot.</summary>
public sealed class UICrossPromotionPanel : UIBasePanel
{
    public UICrossPromotionAppView? crossPromotionAppView;

    public override UIPanelType PanelType => UIPanelType.UICrossPromotionPanel;

    public override void Show()
    {
        base.Show();
        Initialize();
    }

    /// <summary>A random game's wide banner; with none to show, the panel closes again.</summary>
    public void Initialize()
    {
        var manager = PromotionManager.Instance;
        var entry = manager.GetRandomPromotionWithBanner(BannerOrientation.Wide);
        var banner = entry == null ? null : manager.GetBannerTexture(BannerOrientation.Wide, entry.name);
        if (entry == null || banner == null)
        {
            ZemDebug.LogWarning("No promoted game with a wide banner; the cross promotion stays closed.");
            Hide();
            return;
        }
        crossPromotionAppView?.Initialize(banner, entry.url);
    }

    public void CloseBanner() => Hide();
}
