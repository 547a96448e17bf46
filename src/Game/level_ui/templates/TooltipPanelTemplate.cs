using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The template "UITooltipPanel": the column of tip buttons along the left edge, starting a little above the
/// middle, and the layer the tip dialogs open in.
/// </summary>
internal static class TooltipPanelTemplate
{
    private const float SlotPadding = 6f;
    private const float ColumnTop = 190f;

    public static SceneObject Build()
    {
        var root = UiBuild.PanelRoot(nameof(UIPanelType.UITooltipPanel));
        var tips = root.AddComponent<UITooltipPanel>();
        tips.slotSize = new Vector2(MobTipButtonTemplate.Size, MobTipButtonTemplate.Size);
        tips.slotPadding = new Vector2(SlotPadding, SlotPadding);
        tips.slotNumber = 3;

        var buttons = UiBuild.Child(root, "Buttons");
        UiBuild.Anchor(buttons, Side.Left, SlotPadding + MobTipButtonTemplate.Size * 0.5f, ColumnTop);
        tips.buttonsPanel = buttons.AddComponent<Panel>();
        tips.dialogsPanel = UiBuild.Child(root, "Dialogs").AddComponent<Panel>();
        return root;
    }
}
