/*
 * Builds one child of the given parent, with its own panel so that a single depth places the whole
 * overlay. The UIDebugPanel on it receives the labels, the log window and the frame-rate object as
 * they are made. Each block is anchored to a corner with a margin of 8, and InfoLabel stacks the
 * text lines.
 */
using Engine;

namespace Game;

/// <summary>The testers' overlay of the UI manager's template: revision, level and user name at the top left, the log window at the bottom left, the frame rate at the top right.</summary>
internal static class DebugOverlayTemplate
{
    /// <summary>Above every panel, below the input blocker.</summary>
    public const int OverlayDepth = UIManagerTemplate.BlockerDepth - 1;

    private const int InfoFontSize = 20;
    private const int LineHeight = 24;

    public static void Build(SceneObject parent)
    {
        var owner = UiBuild.Child(parent, "DebugPanel");
        owner.AddComponent<Panel>().Depth = OverlayDepth;
        var overlay = owner.AddComponent<UIDebugPanel>();
        overlay.revisionLabel = InfoLabel(owner, "Revision", 0);
        overlay.levelInfoLabel = InfoLabel(owner, "LevelInfo", 1);
        overlay.facebookInfoLabel = InfoLabel(owner, "FacebookInfo", 2);

        var window = UiBuild.Child(owner, "LogWindow");
        UiBuild.Anchor(window, Side.BottomLeft, 8f, 8f);
        var frame = UiBuild.Sprite(window, UISprites.PanelInset, 640, 300, 0, new Color(1f, 1f, 1f, 0.8f));
        frame.Pivot = Side.BottomLeft;
        // The list hangs from its top left corner at (12, 288) in a 640 by 300 frame; being 616 by
        // 276, it leaves 12 free on every side. Change these numbers together with the frame's
        // size.
        var listObject = UiBuild.Child(window, "LogList", 12f, 288f);
        var list = listObject.AddComponent<UITextList>();
        list.label = UiBuild.Label(listObject, 616, 276, 16, 1, Color.white, TextAlignment.Left, LabelOverflow.ClampContent, Side.TopLeft);
        overlay.logWindow = window;
        overlay.logList = list;

        var rateObject = UiBuild.Child(owner, "FrameRate");
        UiBuild.Anchor(rateObject, Side.TopRight, -8f, -8f);
        var rate = rateObject.AddComponent<UIFrameRate>();
        rate.label = UiBuild.Label(rateObject, 160, LineHeight, InfoFontSize, 0, UIFrameRate.Fast, TextAlignment.Right, LabelOverflow.ResizeFreely, Side.TopRight);
        overlay.frameRate = rateObject;
    }

    private static Label InfoLabel(SceneObject owner, string name, int line)
    {
        var labelObject = UiBuild.Child(owner, name);
        // Lines run downward from the corner: 0 sits at -8, 1 at -32 and 2 at -56.
        UiBuild.Anchor(labelObject, Side.TopLeft, 8f, -8f - line * LineHeight);
        return UiBuild.Label(labelObject, 400, LineHeight, InfoFontSize, 0, Color.white, TextAlignment.Left, LabelOverflow.ResizeFreely, Side.TopLeft);
    }
}
