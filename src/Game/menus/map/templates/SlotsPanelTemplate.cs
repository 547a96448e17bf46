using Engine;

namespace Game;

/// <summary>
/// The template "UISlotsPanel": a full-screen backdrop with the title, three profile slots side by side and the
/// options in the corner. A filled slot shows the region reached with its picture, the level and the stars won,
/// and a delete button; an empty one only the new-game text.
/// </summary>
internal static class SlotsPanelTemplate
{
    public const int SlotCount = 3;
    private const int SlotWidth = 320;
    private const int SlotHeight = 420;
    private const int ImageSize = 150;
    private static readonly Color Backdrop = new(0.12f, 0.16f, 0.12f, 1f);

    public static SceneObject Build()
    {
        var root = UiBuild.PanelRoot(nameof(UIPanelType.UISlotsPanel));
        var panel = root.AddComponent<UISlotsPanel>();
        UiBuild.Cover(root, "Backdrop", Backdrop, 0);
        UiBuild.LocalizedLabel(UiBuild.Child(root, "Title", 0f, 290f), MapPanelTemplate.TextGroup, "ChooseGame", 900, 70, 48, 1, UiBuild.TextLight);
        var options = UiBuild.Child(root, "Corner");
        UiBuild.Anchor(options, Side.TopRight, -110f, -46f);
        panel.optionsButton = MapButtons.Text(options, "Options", 0f, 0f, 190, 58, 2, "Options", 26);
        for (var index = 0; index < SlotCount; index++)
            Slot(root, index, (index - 1) * (SlotWidth + 40f));
        return root;
    }

    private static void Slot(SceneObject root, int index, float x)
    {
        var owner = UiBuild.Child(root, "Slot" + index, x, -20f);
        UiBuild.Sprite(owner, UISprites.Panel, SlotWidth, SlotHeight, 1);
        var slot = owner.AddComponent<UIPlayerSlot>();
        slot.profileIndex = index;
        slot.slotButton = owner.AddComponent<Button>();
        slot.labelTitle = UiBuild.Label(UiBuild.Child(owner, "Title", 0f, SlotHeight * 0.5f - 50f), SlotWidth - 40, 50, 34, 2, UiBuild.TextLight);

        var occupied = UiBuild.Child(owner, "Occupied");
        slot.occupied = occupied;
        slot.image = UiBuild.Sprite(UiBuild.Child(occupied, "Image", 0f, 60f), MapSprites.FrameGold, ImageSize, ImageSize, 2);
        slot.labelLevel = Figure(occupied, "Level", -60f);
        slot.labelPoints = Figure(occupied, "Stars", -110f);
        slot.deleteButton = MapButtons.Text(occupied, "Delete", 0f, -SlotHeight * 0.5f + 44f, 180, 52, 3, "Delete", 24);
    }

    /// <summary>A caption on the left and its figure on the right.</summary>
    private static Label Figure(SceneObject parent, string name, float y)
    {
        var row = UiBuild.Child(parent, name, 0f, y);
        var caption = UiBuild.LocalizedLabel(UiBuild.Child(row, "Caption", -60f), MapPanelTemplate.TextGroup, name, 140, 40, 26, 2, UiBuild.TextLight);
        caption.Alignment = TextAlignment.Left;
        return UiBuild.Label(UiBuild.Child(row, "Value", 70f), 100, 40, 30, 2, UiBuild.TextLight, TextAlignment.Right);
    }
}
