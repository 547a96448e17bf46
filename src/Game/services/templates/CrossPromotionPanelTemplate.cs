namespace Game;

/// <summary>The template "UICrossPromotionPanel": a wide banner of a random promoted game above a close button.</summary>
internal static class CrossPromotionPanelTemplate
{
    public static Engine.SceneObject Build()
    {
        var frame = ServiceUi.Panel<UICrossPromotionPanel>(UIPanelType.UICrossPromotionPanel, 560, 340, out var panel);
        ServiceUi.Title(frame, "CrossPromotionTitle", 125f, 500);
        panel.crossPromotionAppView = CrossPromotionViewTemplate.AppView(frame, 0f, 10f, 480, 160);
        ServiceUi.Close(frame, 0f, -120f, panel.CloseBanner);
        return frame.Transform.Parent!.SceneObject;
    }
}
