using Engine;

namespace Game;

/// <summary>
/// The template "UIManager": the interface root at the design height, the anchor that panels are
/// made under, the input blocker above every panel, the testers' overlay and the screenshot key.
/// </summary>
internal static class UIManagerTemplate
{
    /// <summary>Above every depth the panel order hands out.</summary>
    public const int BlockerDepth = 100000;

    public static SceneObject Build()
    {
        var root = new SceneObject(UIManager.TEMPLATE_NAME) { Layer = UiBuild.UILayer };
        var uiRoot = root.AddComponent<UiRoot>();
        uiRoot.DesignHeight = UiRoot.DefaultDesignHeight;
        var manager = root.AddComponent<UIManager>();
        root.AddComponent<TakeScreenshot>();

        manager.uiRoot = uiRoot;
        manager.uiAnchor = UiBuild.Child(root, "Anchor");
        manager.uiBlockPanel = BuildBlocker(root);
        manager.uiMainFontDefault = UIFonts.Default;
        manager.uiMainFontReference = UIFonts.Main;
        DebugOverlayTemplate.Build(root);
        return root;
    }

    private static UIBlockPanel BuildBlocker(SceneObject root)
    {
        var owner = UiBuild.Child(root, "BlockPanel");
        var blocker = owner.AddComponent<UIBlockPanel>();
        var widgetObject = UiBuild.Child(owner, "Blocker");
        widgetObject.AddComponent<Panel>().Depth = BlockerDepth;
        var widget = widgetObject.AddComponent<Widget>();
        widget.Width = (int)UiBuild.FullScreen.X;
        widget.Height = (int)UiBuild.FullScreen.Y;
        HitArea.EnsureOn(widgetObject);
        blocker.widget = widgetObject;
        return blocker;
    }
}
