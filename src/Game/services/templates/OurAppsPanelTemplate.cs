using Engine;

namespace Game;

/// <summary>
/// The template "UIOurAppsPanel": one slot per game of the promoted-games list (its icon and name), in a
/// grid, with the cycling view of the large pictures beside it and a close button.
/// </summary>
internal static class OurAppsPanelTemplate
{
    private const int IconSize = 128;
    private const string IconFolder = UICrossPromotionAppView.DEFAULT_TEXTURE_PATH;

    public static SceneObject Build()
    {
        var frame = ServiceUi.Panel<UIOurAppsPanel>(UIPanelType.UIOurAppsPanel, 1000, 560, out var panel);
        ServiceUi.Title(frame, "OurAppsTitle", 230f, 900);
        var gridObject = UiBuild.Child(frame, "Grid", -230f, 110f);
        panel.grid = gridObject.AddComponent<GridLayout>();
        panel.grid.CellWidth = 190f;
        panel.grid.CellHeight = 190f;
        panel.grid.MaxPerLine = 3;
        foreach (var entry in PromotionManager.Instance.Promotions ?? [])
            panel.apps.Add(Slot(gridObject, entry, panel));
        CrossPromotionViewTemplate.Fill(UiBuild.Child(frame, "CrossPromotion", 250f, 20f), 0f, 0f);
        ServiceUi.Close(frame, 0f, -220f, panel.Close);
        return frame.Transform.Parent!.SceneObject;
    }

    private static AppSlot Slot(SceneObject grid, PromotionEntry entry, UIOurAppsPanel panel)
    {
        var slot = UiBuild.Child(grid, entry.name);
        var icon = ServiceUi.Picture(slot, "Icon", 0f, 12f, IconSize, IconSize, 3, () => panel.SelectApp(slot));
        if (entry.parameters.TryGetValue("texture", out var iconName))
            icon.TexturePath = IconFolder + iconName;
        var name = UiBuild.Label(UiBuild.Child(slot, "Name", 0f, -72f), 180, 32, 24, 4, UiBuild.TextLight);
        name.Text = entry.name;
        return new AppSlot { slot = slot, name = entry.name };
    }
}
