using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The templates "UIMobHealthBar" and "UIResourceFieldHealthBar": a framed bar whose fill shortens from the right,
/// shown also when full and hidden when empty. The bar's origin is its left end, half its width left of the target.
/// </summary>
internal static class HealthBarTemplate
{
    private const int Inset = 2;

    public static SceneObject BuildMob() => Build(UIInfoPanel.MOB_HEALTH_BAR_TEMPLATE, InfoPanelSprites.MobBarFill, 40, 8);

    public static SceneObject BuildResourceField() => Build(UIInfoPanel.RESOURCE_FIELD_HEALTH_BAR_TEMPLATE, InfoPanelSprites.FieldBarFill, 56, 10);

    private static SceneObject Build(string name, string fillSprite, int width, int height)
    {
        var root = new SceneObject(name) { Layer = UiBuild.UILayer };
        var alpha = root.AddComponent<Widget>();
        alpha.Pivot = Side.Left;
        alpha.Width = width;
        alpha.Height = height;
        var progress = root.AddComponent<ProgressBar>();
        var bar = root.AddComponent<UIHealthBar>();

        var frame = UiBuild.Sprite(UiBuild.Child(root, "Background"), InfoPanelSprites.BarFrame, width, height, 0);
        frame.Pivot = Side.Left;
        var fill = UiBuild.Sprite(UiBuild.Child(root, "Fill", Inset, 0f), fillSprite, width - 2 * Inset, height - 2 * Inset, 1);
        fill.Pivot = Side.Left;
        fill.Type = SpriteType.Filled;
        fill.FillDirection = FillDirection.Horizontal;
        progress.Foreground = fill;

        bar.background = frame;
        bar.fill = fill;
        bar.alphaWidget = alpha;
        bar.hideWhenEmpty = true;
        // A little above the head point, so the bar clears the model's top.
        bar.offset = new Vector3(0f, 6f, 0f);
        return root;
    }
}
