using Engine;

namespace Game;

/// <summary>A full-screen advertisement of one promoted game; nothing in the game fills or shows it yet.</summary>
public sealed class UIAdPanel : UIBasePanel
{
    public Widget? closeButtonWidget;
    public Button? closeButtonCollider;
    public PromotionEntry? bannerInfo;

    public override UIPanelType PanelType => UIPanelType.UIAdPanel;

    public void Initialize()
    {
    }

    public void SelectApp(SceneObject? slot) => PromotionLink.Open(bannerInfo?.url);

    public void Close() => Hide();
}
