using Engine;

namespace Game;

/// <summary>The template "UIFadingPanel": a black full-screen cover that catches touches while it is shown.</summary>
internal static class FadingPanelTemplate
{
    public static SceneObject Build()
    {
        var root = UiBuild.PanelRoot(nameof(UIPanelType.UIFadingPanel));
        var panel = root.AddComponent<UIFadingPanel>();
        panel.background = UiBuild.Cover(root, "Background", Color.black, 0);
        return root;
    }
}
