using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The template "UIBuildingPanel": a see-through background that closes the menu, the ring the buttons sit on,
/// the finger's marker and the info box, which the menu places beside the ring.
/// </summary>
internal static class BuildingPanelTemplate
{
    private const int RingSize = 360;
    private const int InfoWidth = 420;
    private const int InfoHeight = 320;
    private static readonly Color Clear = new(0f, 0f, 0f, 0f);

    public static SceneObject Build()
    {
        var root = UiBuild.PanelRoot(nameof(UIPanelType.UIBuildingPanel));
        var menu = root.AddComponent<UIBuildingPanel>();
        var background = UiBuild.Cover(root, "Background", Clear, 0);
        background.SceneObject.AddComponent<Button>().Clicked.Add(menu.OnBackground);

        var overlayObject = UiBuild.Child(root, "Overlay");
        menu.overlayPanel = overlayObject.AddComponent<Panel>();
        menu.overlay = UiBuild.Sprite(overlayObject, BuildingMenuSprites.Ring, RingSize, RingSize, 1);
        // Room for the price under a bottom button and for the HUD strip along the top.
        menu.screenPadding = new Vector4(8f, 76f, 8f, 36f);
        menu.infoBoxSize = new Vector2(InfoWidth, InfoHeight);
        // The first menu is placed before any button is measured.
        menu.buttonRadius = BuildingButtonTemplate.Size * 0.5f;

        var marker = UiBuild.Child(root, "TouchMarker");
        UiBuild.Sprite(marker, BuildingMenuSprites.TouchMarker, 48, 48, 5);
        menu.touchMarker = marker.Transform;

        menu.buildingInfo = BuildInfo(root);
        return root;
    }

    private static UIBuildingInfo BuildInfo(SceneObject root)
    {
        var infoObject = UiBuild.Child(root, "Info");
        var info = infoObject.AddComponent<UIBuildingInfo>();
        var box = UiBuild.Child(infoObject, "Box");
        info.panel = box.AddComponent<Panel>();
        UiBuild.Sprite(box, UISprites.Panel, InfoWidth, InfoHeight, 0);
        info.title = UiBuild.Label(UiBuild.Child(box, "Title", 0f, InfoHeight * 0.5f - 32f), InfoWidth - 40, 40, 34, 1, UiBuild.TextLight);
        info.description = UiBuild.Label(UiBuild.Child(box, "Description", 0f, -InfoHeight * 0.5f + 44f), InfoWidth - 40, 64, 22, 1,
            UiBuild.TextLight, overflow: LabelOverflow.ShrinkContent);
        var attributes = UiBuild.Child(box, "Attributes", 0f, InfoHeight * 0.5f - 64f);
        var attributesBox = attributes.AddComponent<UIAttributeBox>();
        attributesBox.labelHeader = UiBuild.Label(UiBuild.Child(attributes, "Header"), InfoWidth - 60, 30, 24, 1, UiBuild.TextLight);
        attributesBox.content = UiBuild.Child(attributes, "Rows", 0f, -34f);
        attributesBox.labelsFontSize = 24;
        attributesBox.labelsTextColor = UiBuild.TextLight;
        attributesBox.labelsValueColor = UiBuild.TextLight;
        attributesBox.labelWidth = InfoWidth - 60;
        info.attributesBox = attributesBox;
        // The free line lives beside the box, so it shows while the box is off.
        info.labelText = UiBuild.Label(UiBuild.Child(infoObject, "Line"), InfoWidth, 48, 32, 6, UiBuild.TextLight);
        return info;
    }
}
