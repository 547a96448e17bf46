/*
 * Builds one row on a root named by UIUpgradeInfo.LABEL_TEMPLATE_NAME and stores the three labels
 * and the mark in its UIUpgradeLabel, leaving the level, title and description positioned but
 * without text.
 */
using Engine;

namespace Game;

/// <summary>The template "UIUpgradeLabel": a row of the detail pane with the level, its title and description, and the owned mark.</summary>
internal static class UpgradeLabelTemplate
{
    public const int Width = 420;
    public const int Height = 78;

    public static SceneObject Build()
    {
        var root = new SceneObject(UIUpgradeInfo.LABEL_TEMPLATE_NAME) { Layer = UiBuild.UILayer };
        UiBuild.Sprite(root, UISprites.PanelInset, Width, Height, 1);
        var row = root.AddComponent<UIUpgradeLabel>();
        row.labelLevel = UiBuild.Label(UiBuild.Child(root, "Level", -Width * 0.5f + 36f, 0f), 56, 40, 26, 2, UiBuild.TextLight);
        // With a width of 420 the text starts at x = -138 and is 290 wide, ending at 152, so it
        // stops 13 short of the mark's left edge at 165.
        row.labelTitle = UiBuild.Label(UiBuild.Child(root, "Title", -Width * 0.5f + 72f, 14f), Width - 130, 32, 24, 2, UiBuild.TextLight,
            TextAlignment.Left, pivot: Side.Left);
        row.labelDescription = UiBuild.Label(UiBuild.Child(root, "Description", -Width * 0.5f + 72f, -16f), Width - 130, 28, 19, 2,
            new Color(0.8f, 0.78f, 0.7f, 1f), TextAlignment.Left, pivot: Side.Left);
        row.spriteMark = UiBuild.Sprite(UiBuild.Child(root, "Mark", Width * 0.5f - 28f, 0f), UpgradeSprites.Mark, 34, 34, 3);
        return root;
    }
}
