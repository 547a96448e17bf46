using Engine;

namespace Game;

/// <summary>
/// What the framework's dialogs share: a dimmed screen that holds back every touch, a framed box,
/// and OK and Cancel buttons bound to the dialog's answers.
/// </summary>
internal static class DialogTemplate
{
    public const int FrameWidth = 640;
    public const int FrameHeight = 360;
    public const int ContentWidth = FrameWidth - 80;

    private const string ButtonTextGroup = "MainMenu";
    private const float ButtonsY = -FrameHeight * 0.5f + 62f;

    /// <summary>Builds the dialog's root; <paramref name="fill"/> adds its own widgets into the frame.</summary>
    public static SceneObject Build<TDialog>(UIPanelType type, Action<TDialog, SceneObject> fill) where TDialog : UIBaseDialog, new()
    {
        var root = UiBuild.PanelRoot(type.ToString());
        var dialog = root.AddComponent<TDialog>();
        UiBuild.Cover(root, "Dim", UiBuild.Dim, 0);
        var frame = UiBuild.Child(root, "Frame");
        UiBuild.Sprite(frame, UISprites.Panel, FrameWidth, FrameHeight, 1);
        dialog.buttonOk = UiBuild.Button(frame, "ButtonOk", -150f, ButtonsY, 240, 72, 2, ButtonTextGroup, "Ok", dialog.OnOk);
        dialog.buttonCancel = UiBuild.Button(frame, "ButtonCancel", 150f, ButtonsY, 240, 72, 2, ButtonTextGroup, "Cancel", dialog.OnCancel);
        fill(dialog, frame);
        return root;
    }

    public static Label Text(SceneObject frame, string name, float y, int height, int fontSize) =>
        UiBuild.Label(UiBuild.Child(frame, name, 0f, y), ContentWidth, height, fontSize, 4, UiBuild.TextLight);
}
