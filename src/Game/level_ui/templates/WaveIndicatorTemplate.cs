using Engine;

namespace Game;

/// <summary>
/// The template "UIWaveIndicator": a round badge with the group's mob icon and its count, over an arrow whose tip
/// is the indicator's origin, so the arrow points at the spawn point.
/// </summary>
internal static class WaveIndicatorTemplate
{
    private const int BubbleSize = 64;
    private const float BubbleY = 52f;

    public static SceneObject Build()
    {
        var root = new SceneObject(UIWaveIndicatorManager.WAVE_INDICATOR_TEMPLATE) { Layer = UiBuild.UILayer };
        var fader = root.AddComponent<Widget>();
        fader.Alpha = 0f;
        var indicator = root.AddComponent<UIWaveIndicator>();
        indicator.parentWidget = fader;
        indicator.defaultMobSpriteName = InfoPanelSprites.DefaultMobIcon;

        UiBuild.Sprite(UiBuild.Child(root, "Arrow", 0f, 10f), InfoPanelSprites.IndicatorArrow, 24, 20, 0);
        UiBuild.Sprite(UiBuild.Child(root, "Bubble", 0f, BubbleY), InfoPanelSprites.IndicatorBubble, BubbleSize, BubbleSize, 1);
        indicator.mobSprite = UiBuild.Sprite(UiBuild.Child(root, "Mob", 0f, BubbleY + 2f), InfoPanelSprites.DefaultMobIcon, 40, 40, 2);

        var count = UiBuild.Child(root, "Count", 24f, BubbleY - 22f);
        UiBuild.Sprite(count, InfoPanelSprites.IndicatorCount, 34, 24, 3);
        indicator.countLabel = UiBuild.Label(UiBuild.Child(count, "Label"), 30, 20, 18, 4, UiBuild.TextLight);
        return root;
    }
}
