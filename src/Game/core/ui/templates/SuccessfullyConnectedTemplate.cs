namespace Game;

/// <summary>The template "UISuccessfullyConnectedPanel": a title and a description above the buttons.</summary>
internal static class SuccessfullyConnectedTemplate
{
    public static Engine.SceneObject Build() => DialogTemplate.Build<UISuccessfullyConnectedPanel>(UIPanelType.UISuccessfullyConnectedPanel, (dialog, frame) =>
    {
        dialog.labelTitle = DialogTemplate.Text(frame, "Title", 120f, 60, 38);
        dialog.labelDescription = DialogTemplate.Text(frame, "Description", 30f, 120, 28);
    });
}
