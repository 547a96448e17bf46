using Engine;

namespace Game;

/// <summary>The template "UILoadingPanel": a loading picture over a black backdrop, the bar with its text at the bottom and the spinner beside it.</summary>
internal static class LoadingPanelTemplate
{
    private const int BarWidth = 720;
    private const int BarHeight = 30;
    private const int Inset = 4;

    public static SceneObject Build()
    {
        var root = UiBuild.PanelRoot(nameof(UIPanelType.UILoadingPanel));
        var loading = root.AddComponent<UILoadingPanel>();
        loading.background = LoadingParts.Backdrop(root);
        loading.image = LoadingParts.Picture(root, null);
        LoadingParts.TextStrip(root, -280f, 130);
        loading.loadingBar = Bar(root);
        LoadingParts.Spinner(root, BarWidth * 0.5f + 60f, -296f);
        return root;
    }

    // Starts inactive: the first time the screen is fully opaque brings it in.
    private static UILoadingBar Bar(SceneObject root)
    {
        var owner = UiBuild.Child(root, "Bar", 0f, -296f);
        var frame = UiBuild.Sprite(owner, FlowSprites.BarFrame, BarWidth, BarHeight, 3);
        frame.Pivot = Side.Center;
        var fill = UiBuild.Sprite(UiBuild.Child(owner, "Fill", -BarWidth * 0.5f + Inset, 0f), FlowSprites.BarFill, BarWidth - 2 * Inset, BarHeight - 2 * Inset, 4);
        fill.Pivot = Side.Left;
        fill.Type = SpriteType.Filled;
        fill.FillDirection = FillDirection.Horizontal;
        var progress = owner.AddComponent<ProgressBar>();
        progress.Foreground = fill;
        var bar = owner.AddComponent<UILoadingBar>();
        bar.uiProgressBar = progress;
        bar.uiLabel = UiBuild.Label(UiBuild.Child(owner, "Label", 0f, 40f), BarWidth, 40, 30, 4, UiBuild.TextLight);
        owner.SetActive(false);
        return bar;
    }
}
