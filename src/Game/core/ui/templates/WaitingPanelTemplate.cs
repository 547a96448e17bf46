using Engine;

namespace Game;

/// <summary>The template "UIWaitingPanel": a dimmed screen with a ring of dots that turns in steps.</summary>
internal static class WaitingPanelTemplate
{
    private const int DotCount = 8;
    private const float Radius = 44f;
    private const int DotSize = 22;

    public static SceneObject Build()
    {
        var root = UiBuild.PanelRoot(nameof(UIPanelType.UIWaitingPanel));
        var panel = root.AddComponent<UIWaitingPanel>();
        panel.background = UiBuild.Cover(root, "Background", UiBuild.Dim, 0);
        var spinner = UiBuild.Child(root, "Spinner");
        for (var i = 0; i < DotCount; i++)
        {
            // Each step turns the ring by one dot's place, so the fading tail seems to run round.
            var angle = i * MathF.Tau / DotCount;
            var dot = UiBuild.Child(spinner, "Dot" + i, MathF.Sin(angle) * Radius, MathF.Cos(angle) * Radius);
            UiBuild.Sprite(dot, UISprites.SpinnerDot, DotSize, DotSize, 1, new Color(1f, 1f, 1f, 1f - (float)i / DotCount));
        }
        panel.spinner = spinner.Transform;
        return root;
    }
}
