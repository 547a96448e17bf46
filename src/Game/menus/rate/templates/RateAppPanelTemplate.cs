namespace Game;

/// <summary>The template "UIRateAppPanel": the question's title and description above OK and Cancel.</summary>
internal static class RateAppPanelTemplate
{
    public static Engine.SceneObject Build() => DialogTemplate.Build<UIRateAppPanel>(UIPanelType.UIRateAppPanel, (dialog, frame) =>
    {
        dialog.labelTitle = DialogTemplate.Text(frame, "Title", 120f, 60, 38);
        dialog.labelDescription = DialogTemplate.Text(frame, "Description", 30f, 120, 28);
    });
}
