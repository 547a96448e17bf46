using Engine;

namespace Game;

/// <summary>
/// The loading screen: a random loading picture and the bar fed with the level's background load. The picture and
/// the bar show only while the screen is fully opaque; the first step of the closing fade takes them away, so the
/// backdrop fades alone.
/// </summary>
public class UILoadingPanel : UIFadingPanel
{
    public UILoadingBar? loadingBar;
    public TextureWidget? image;

    public override UIPanelType PanelType => UIPanelType.UILoadingPanel;

    /// <summary>How far the load is, 0 to 1.</summary>
    public float Progress { get; private set; }

    /// <summary>Shows the screen with a new picture drawn at random.</summary>
    public override void Show()
    {
        base.Show();
        if (image == null)
            return;
        var picture = ResourcesManager.GetUiLoadingTextureRandomly();
        image.TexturePath = picture == null ? null : ResourcesManager.RESOURCES_LOADING_TEXTURES_PATH + "/" + picture.Name;
    }

    public override void SetAlpha(float alpha)
    {
        base.SetAlpha(alpha);
        var isShowingContent = loadingBar != null && loadingBar.SceneObject.ActiveSelf;
        if (alpha < 1f && isShowingContent)
        {
            SetContentActive(false);
            return;
        }
        if (alpha >= 1f && !isShowingContent && loadingBar != null)
        {
            SetContentActive(true);
            AskForAdvert();
        }
    }

    /// <summary>The panel's own reset, then the progress back to its start.</summary>
    public override void Reset()
    {
        base.Reset();
        Progress = 0f;
        loadingBar?.Reset();
    }

    public void SetProgress(float aValue)
    {
        Progress = Math.Clamp(aValue, 0f, 1f);
        loadingBar?.SetValue(Progress);
    }

    // Each load that uncovers the bar asks for an advert; when none takes the slot, a free build offers
    // its cross promotion instead.
    private void AskForAdvert()
    {
        if (Build.TestBuild)
            EngineLog.Log("Activate ad vid");
        var slotTaken = AdManager.Instance?.ShowInterstitial(false) ?? false;
        if (!slotTaken && !FCConfigManager.instance.IsPaidVersion && PanelAvailability.Has(UIPanelType.UICrossPromotionPanel))
            UIManager.ShowAbove(UIPanelType.UICrossPromotionPanel, this);
    }

    private void SetContentActive(bool isActive)
    {
        loadingBar?.SceneObject.SetActive(isActive);
        image?.SceneObject.SetActive(isActive);
    }
}
