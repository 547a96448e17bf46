using Engine;

namespace Game;

/// <summary>The template "UIBuildingButton": a round button with the icon, the highlight ring and the price below.</summary>
internal static class BuildingButtonTemplate
{
    public const int Size = 112;
    private const int IconSize = 80;

    public static SceneObject Build()
    {
        var root = new SceneObject(UIBuildingPanel.BUTTON_TEMPLATE_NAME) { Layer = UiBuild.UILayer };
        var background = UiBuild.Sprite(root, BuildingMenuSprites.ButtonBackground, Size, Size, 1);
        var button = root.AddComponent<UIBuildingButton>();
        button.background = background;
        // The touch's click notice reaches the button's OnClick by name; a click callback as well would run it twice.
        root.AddComponent<Button>();
        button.icon = UiBuild.Sprite(UiBuild.Child(root, "Icon"), BuildingMenuSprites.TowerIcon(TowerTypes.Tower_Red_L1), IconSize, IconSize, 2);
        button.highlight = UiBuild.Sprite(UiBuild.Child(root, "Highlight"), BuildingMenuSprites.Highlight, Size, Size, 3);
        button.label = UiBuild.Label(UiBuild.Child(root, "Label", 0f, -Size * 0.5f - 4f), Size, 32, 28, 4, Color.white);
        return root;
    }
}
