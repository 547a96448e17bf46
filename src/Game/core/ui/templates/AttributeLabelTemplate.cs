/*
 * Builds the row object once per call and stores each created widget in a field of its
 * UIAttributeLabel, so code holding that component reaches the parts without searching by name.
 */
using Engine;

namespace Game;

/// <summary>The row template "UIAttributeLabel": icon, text, dotted leader and value across a row 650 wide.</summary>
internal static class AttributeLabelTemplate
{
    private const int RowWidth = 650;
    private const int RowHeight = 48;

    public static SceneObject Build()
    {
        var root = new SceneObject(UIAttributeBox.ROW_TEMPLATE_NAME) { Layer = UiBuild.UILayer };
        var row = root.AddComponent<UIAttributeLabel>();
        row.widget = root.AddComponent<Widget>();
        row.widget.Width = RowWidth;
        row.widget.Height = RowHeight;
        row.labelLeft = UiBuild.Label(UiBuild.Child(root, "Text", -RowWidth * 0.5f), 300, RowHeight, RowHeight, 1, Color.black,
            TextAlignment.Left, LabelOverflow.ResizeFreely, Side.Left);
        row.labelCenter = UiBuild.Label(UiBuild.Child(root, "Dots"), 100, RowHeight, RowHeight, 1, Color.gray,
            TextAlignment.Center, LabelOverflow.ClampContent);
        row.labelRight = UiBuild.Label(UiBuild.Child(root, "Value", RowWidth * 0.5f), 100, RowHeight, RowHeight, 1, Color.red,
            TextAlignment.Right, LabelOverflow.ResizeFreely, Side.Right);
        // Positions count from the row's centre, so the icon lands at -325 - 24 - 8 = -357: half
        // its own width plus a gap of 8 beyond the left edge, outside the 650 the row's widget
        // reports.
        row.typeSprite = UiBuild.Sprite(UiBuild.Child(root, "Icon", -RowWidth * 0.5f - RowHeight * 0.5f - 8f), UISprites.Reward, RowHeight, RowHeight, 1);
        return root;
    }
}
