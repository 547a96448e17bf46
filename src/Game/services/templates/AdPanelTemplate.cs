namespace Game;

/// <summary>The template "UIAdPanel": one promoted game's banner to tap and a close button.</summary>
internal static class AdPanelTemplate
{
    public static Engine.SceneObject Build()
    {
        var frame = ServiceUi.Panel<UIAdPanel>(UIPanelType.UIAdPanel, 560, 300, out var panel);
        ServiceUi.Picture(frame, "Banner", 0f, 30f, 480, 160, 3, () => panel.SelectApp(null));
        panel.closeButtonCollider = ServiceUi.Close(frame, 0f, -100f, panel.Close);
        panel.closeButtonWidget = panel.closeButtonCollider.SceneObject.GetComponent<Engine.Sprite>();
        return frame.Transform.Parent!.SceneObject;
    }
}
