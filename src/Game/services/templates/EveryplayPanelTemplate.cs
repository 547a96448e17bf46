using Engine;

namespace Game;

/// <summary>
/// The template "UIEveryplayPanel": a title and a hint over the record toggle (a record dot with "Record", or
/// while recording a stop square with "Stop") and the share button; the panel binds the buttons itself while it is enabled.
/// </summary>
internal static class EveryplayPanelTemplate
{
    private const int ButtonWidth = 250;
    private const int ButtonHeight = 84;
    private const float IconX = -ButtonWidth * 0.5f + 44f;
    private const float SignLabelShift = 30f;

    public static SceneObject Build()
    {
        var frame = ServiceUi.Panel<UIEveryplayPanel>(UIPanelType.UIEveryplayPanel, 640, 420, out var panel);
        ServiceUi.Title(frame, "VideosTitle", 160f, 560);
        UiBuild.LocalizedLabel(UiBuild.Child(frame, "Hint", 0f, 90f), ServiceUi.TextGroup, "VideosHint", 560, 70, 24, 4, UiBuild.TextLight);
        var record = FramedButton(frame, "ButtonRecord", -145f, -15f, ButtonWidth, ButtonHeight, textKey: null, labelShift: 0f);
        panel.startRecordingButton = record.Button;
        // Each sign carries its own word, so the toggle reads what a tap does now.
        panel.recordingOnSprite = Icon(record.Owner, "RecordingOn", "video_record");
        SignLabel(panel.recordingOnSprite, "Record");
        panel.recordingOffSprite = Icon(record.Owner, "RecordingOff", "video_stop");
        SignLabel(panel.recordingOffSprite, "StopRecording");
        var share = FramedButton(frame, "ButtonShare", 145f, -15f, ButtonWidth, ButtonHeight, "Share", labelShift: 30f);
        panel.shareButton = share.Button;
        panel.shareButtonSprite = Icon(share.Owner, "ShareIcon", "video_film");
        panel.closeButton = FramedButton(frame, "ButtonClose", 0f, -140f, 200, 64, "Close", labelShift: 0f).Button;
        return frame.Transform.Parent!.SceneObject;
    }

    /// <summary>A framed button without a click binding; <paramref name="labelShift"/> leaves room for an icon at the left.</summary>
    private static (SceneObject Owner, Button Button) FramedButton(SceneObject frame, string name, float x, float y, int width, int height, string? textKey, float labelShift)
    {
        var owner = UiBuild.Child(frame, name, x, y);
        UiBuild.Sprite(owner, UISprites.Button, width, height, 2);
        var button = owner.AddComponent<Button>();
        if (textKey != null)
            Label(owner, labelShift, textKey, width - 24 - (int)(labelShift * 2f), height);
        return (owner, button);
    }

    /// <summary>The word beside a sign of the record button, shown and hidden with it.</summary>
    private static void SignLabel(Sprite sign, string textKey) =>
        Label(sign.SceneObject, SignLabelShift - IconX, textKey, ButtonWidth - 24 - (int)(SignLabelShift * 2f), ButtonHeight);

    private static void Label(SceneObject holder, float x, string textKey, int width, int height) =>
        UiBuild.LocalizedLabel(UiBuild.Child(holder, "Label", x, 0f), ServiceUi.TextGroup, textKey, width, height - 20, 28, 3, UiBuild.TextDark);

    private static Sprite Icon(SceneObject owner, string name, string spriteName) =>
        UiBuild.Sprite(UiBuild.Child(owner, name, IconX, 0f), spriteName, 48, 48, 4);
}
