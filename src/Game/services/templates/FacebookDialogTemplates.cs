/*
 * Builds four dialogs through DialogTemplate.Build: each method passes its panel class, its panel
 * type and a callback that creates the texts under the frame and stores them in the panel's
 * fields. Three dialogs share the Title and Description helpers, so a changed text key, position
 * or size shows in all three, while the error dialog places one label of its own.
 */
namespace Game;

/// <summary>The templates of the social-network dialogs: their texts above the framework's OK and Cancel buttons.</summary>
internal static class FacebookDialogTemplates
{
    public static Engine.SceneObject BuildConnecting() => DialogTemplate.Build<UIConnectingPanel>(UIPanelType.UIConnectingPanel, (dialog, frame) =>
    {
        dialog.labelTitle = Title(frame);
        dialog.labelDescription = Description(frame);
    });

    public static Engine.SceneObject BuildFailedToConnect() => DialogTemplate.Build<UIFailedToConnectPanel>(UIPanelType.UIFailedToConnectPanel, (dialog, frame) =>
    {
        dialog.labelTitle = Title(frame);
        dialog.labelDescription = Description(frame);
    });

    public static Engine.SceneObject BuildError() => DialogTemplate.Build<UIFbErrorPanel>(UIPanelType.UIFbErrorPanel, (dialog, frame) =>
        dialog.label = DialogTemplate.Text(frame, "Label", 60f, 170, 30));

    public static Engine.SceneObject BuildRequestSuccessfull() => DialogTemplate.Build<UIRequestSuccessfullPanel>(UIPanelType.UIRequestSuccessfullPanel, (dialog, frame) =>
    {
        dialog.labelTitle = Title(frame);
        dialog.labelDescription = Description(frame);
        // The field takes the Cancel button's scene object, not the button itself, and becomes
        // null when there is no such button.
        dialog.closeButtno = dialog.buttonCancel?.SceneObject;
    });

    private static Engine.Label Title(Engine.SceneObject frame) => DialogTemplate.Text(frame, "Title", 120f, 60, 38);

    private static Engine.Label Description(Engine.SceneObject frame) => DialogTemplate.Text(frame, "Description", 30f, 120, 28);
}
