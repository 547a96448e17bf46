using System.Numerics;
using Engine;

namespace Game;

/// <summary>The detail pane of the upgrade screens: the pack's title, its level rows in a scroll view, the price with the experience star and Buy.</summary>
internal static class UpgradeInfoTemplate
{
    private const int BuyWidth = 220;
    private const int BuyHeight = 62;

    public static UIUpgradeInfo Build(SceneObject box, float x, float y, int width, int height, EventListener.Types buyId)
    {
        var owner = UiBuild.Child(box, "Info", x, y);
        UiBuild.Sprite(owner, UISprites.PanelInset, width, height, 2);
        var info = owner.AddComponent<UIUpgradeInfo>();
        var top = height * 0.5f;
        info.labelTitle = UiBuild.Label(UiBuild.Child(owner, "Title", 0f, top - 32f), width - 30, 44, 32, 3, UiBuild.TextLight);

        var viewTop = top - 62f;
        var viewHeight = height - 62f - 130f;
        var viewObject = UiBuild.Child(owner, "Rows", 0f, viewTop - viewHeight * 0.5f);
        viewObject.AddComponent<Panel>();
        var view = viewObject.AddComponent<ScrollView>();
        view.Movement = ScrollMovement.Vertical;
        view.ViewRect = new UiRect(-width * 0.5f, -viewHeight * 0.5f, width, viewHeight);
        viewObject.AddComponent<HitArea>().Size = new Vector2(width, viewHeight);
        var tableObject = UiBuild.Child(viewObject, "Table", -UpgradeLabelTemplate.Width * 0.5f, viewHeight * 0.5f);
        view.Content = tableObject.Transform;
        var table = tableObject.AddComponent<TableLayout>();
        table.Columns = 1;
        table.Padding = new Vector2(0f, 4f);
        table.SortByName = true;
        info.scrollView = view;
        info.table = table;

        // The star sits on the price's own object, so it goes with the price when no pack is selected.
        var price = UiBuild.Child(owner, "Price", -8f, -top + 110f);
        info.labelPrice = UiBuild.Label(price, 100, 44, 34, 3, UiBuild.TextLight, TextAlignment.Left, pivot: Side.Left);
        UiBuild.Sprite(UiBuild.Child(price, "Star", -26f, 0f), UpgradeSprites.Experience, 40, 40, 3);

        info.buttonUpgrade = UpgradePanelTemplate.TextButton(owner, "Buy", 0f, -top + 48f, BuyWidth, BuyHeight, "UpgradesBuy");
        info.buttonUpgradeVisualParent = UpgradePanelTemplate.Glow(info.buttonUpgrade.SceneObject, BuyWidth, BuyHeight);
        info.buttonUpgradeEventType = buyId;
        return info;
    }
}
