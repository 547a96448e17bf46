using Engine;

namespace Game;

/// <summary>The template "UIInfoPanel": the bars' anchor at the screen's bottom left and the wave indicators' layer at its centre.</summary>
internal static class InfoPanelTemplate
{
    public static SceneObject Build()
    {
        var root = UiBuild.PanelRoot(nameof(UIPanelType.UIInfoPanel));
        var panel = root.AddComponent<UIInfoPanel>();
        panel.waveIndicatorAnchor = UiBuild.Child(root, "WaveIndicators");
        var bars = UiBuild.Child(root, "HealthBars");
        UiBuild.Anchor(bars, Side.BottomLeft, 0f, 0f);
        panel.anchor = bars;
        return root;
    }
}
