namespace Game;

/// <summary>The template "UIUpdatePanel": the download question above the buttons.</summary>
internal static class UpdatePanelTemplate
{
    public static Engine.SceneObject Build() => DialogTemplate.Build<UIUpdatePanel>(UIPanelType.UIUpdatePanel, (question, frame) =>
        question.label = DialogTemplate.Text(frame, "Label", 40f, 200, 30));
}
