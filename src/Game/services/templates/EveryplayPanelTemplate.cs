using Engine;

namespace Game;

/// <summary>
/// The template "UIEveryplayPanel": a title and a hint over the record toggle (record dot or stop square)
/// and the share button; the panel binds the buttons itself while it is enabled.
/// </summary>
internal static class EveryplayPanelTemplate
{
    private const int ButtonWidth = 250;
    private const int ButtonHeight = 84;

    public static SceneObject Build()
    {
        var frame = ServiceUi.Panel<UIEveryplayPanel>(UIPanelType.UIEveryplayPanel, 640, 420, out var panel);
        ServiceUi.Title(frame, "VideosTitle", 160f, 560);
        UiBuild.LocalizedLabel(UiBuild.Child(frame, "Hint", 0f, 90f), ServiceUi.TextGroup, "VideosHint", 560, 70, 24, 4, UiBuild.TextLight);
        var record = FramedButton(frame, "ButtonRecord", -145f, -15f, ButtonWidth, ButtonHeight, "Record", labelShift: 30f);
        panel.startRecordingButton = record.Button;
        panel.recordingOnSprite = Icon(record.Owner, "RecordingOn", "video_record");
        panel.recordingOffSprite = Icon(record.Owner, "RecordingOff", "video_stop");
        var share = FramedButton(frame, "ButtonShare", 145f, -15f, ButtonWidth, ButtonHeight, "Share", labelShift: 30f);
        panel.shareButton = share.Button;
        panel.shareButtonSprite = Icon(share.Owner, "ShareIcon", "video_film");
        panel.closeButton = FramedButton(frame, "ButtonClose", 0f, -140f, 200, 64, "Close", labelShift: 0f).Button;
        return frame.Transform.Parent!.SceneObject;
    }

    /// <summary>A framed button without a click binding; <paramref name="labelShift"/> leaves room for an icon at the left.</summary>
    private static (SceneObject Owner, Button Button) FramedButton(SceneObject frame, string name, float x, float y, int width, int height, string textKey, float labelShift)
    {
        var owner = UiBuild.Child(frame, name, x, y);
        UiBuild.Sprite(owner, UISprites.Button, width, height, 2);
        var button = owner.AddComponent<Button>();
        var labelWidth = width - 24 - (int)(labelShift * 2f);
        UiBuild.LocalizedLabel(UiBuild.Child(owner, "Label", labelShift, 0f), ServiceUi.TextGroup, textKey, labelWidth, height - 20, 28, 3, UiBuild.TextDark);
        return (owner, button);
    }

    private static Sprite Icon(SceneObject owner, string name, string spriteName) =>
        UiBuild.Sprite(UiBuild.Child(owner, name, -ButtonWidth * 0.5f + 44f, 0f), spriteName, 48, 48, 4);
}
