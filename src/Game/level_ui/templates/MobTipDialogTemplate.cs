using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The template "UIMobTipDialog": a framed box with the mob's name on top, its icon on a plate below it,
/// its attribute rows under the plate and the continue button at the bottom.
/// </summary>
internal static class MobTipDialogTemplate
{
    private const int Width = 800;
    private const int Height = 480;
    private const int PlateSize = 104;

    // The rows' icons stand where the row template puts them, for rows about this wide.
    private const int RowWidth = 580;

    public static SceneObject Build()
    {
        var root = UiBuild.PanelRoot(UITooltipPanel.MOB_TIP_DIALOG_TEMPLATE_NAME);
        var dialog = root.AddComponent<UIMobTipDialog>();
        dialog.moveEaseType = Ease.OutCubic;
        dialog.moveTweenDuration = 0.45f;
        dialog.background = UiBuild.Sprite(root, UISprites.Panel, Width, Height, 0);
        // The frame takes the taps that would otherwise reach the level below.
        HitArea.EnsureOn(root);
        dialog.labelTitle = UiBuild.Label(UiBuild.Child(root, "Title", 0f, Height * 0.5f - 44f), Width - 60, 48, 38, 1, UiBuild.TextLight);

        var plate = UiBuild.Child(root, "Plate", 0f, Height * 0.5f - 84f - PlateSize * 0.5f);
        UiBuild.Sprite(plate, UISprites.PanelInset, PlateSize, PlateSize, 1);
        dialog.spriteMobIcon = UiBuild.Sprite(UiBuild.Child(plate, "Icon"), nameof(MobTypes.Goblin), 64, 64, 2);

        dialog.mobInfo = BuildInfo(root);

        var continueObject = UiBuild.Child(root, "Continue", 0f, -Height * 0.5f + 56f);
        UiBuild.Sprite(continueObject, UISprites.Button, 240, 64, 1);
        dialog.buttonContinue = continueObject.AddComponent<Button>();
        dialog.buttonContinue.Clicked.Add(dialog.OnContinue);
        dialog.labelContinue = UiBuild.LocalizedLabel(UiBuild.Child(continueObject, "Label"), "MainMenu", "Continue", 216, 48, 30, 2, UiBuild.TextDark);
        return root;
    }

    // The name stands in the dialog's title, so the box itself has none.
    private static UIMobInfo BuildInfo(SceneObject root)
    {
        var infoObject = UiBuild.Child(root, "Info", 32f, 0f);
        var info = infoObject.AddComponent<UIMobInfo>();
        var box = UiBuild.Child(infoObject, "Box");
        info.panel = box.AddComponent<Panel>();
        var rows = UiBuild.Child(box, "Attributes", 0f, 28f);
        var attributesBox = rows.AddComponent<UIAttributeBox>();
        attributesBox.content = rows;
        // No heading is shown, but the box takes its rows' width from its heading's.
        attributesBox.labelHeader = UiBuild.Label(UiBuild.Child(rows, "Header"), RowWidth, 1, 26, 1, UiBuild.TextLight);
        attributesBox.labelsFontSize = 26;
        attributesBox.labelsTextColor = UiBuild.TextLight;
        attributesBox.labelsValueColor = UiBuild.TextLight;
        attributesBox.labelsPadding = new Vector2(0f, 8f);
        attributesBox.labelWidth = RowWidth;
        info.attributesBox = attributesBox;
        return info;
    }
}
