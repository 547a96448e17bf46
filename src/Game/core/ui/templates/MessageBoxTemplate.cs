namespace Game;

/// <summary>The template "UIMessageBoxPanel": the message above the reward icon and the buttons.</summary>
internal static class MessageBoxTemplate
{
    public static Engine.SceneObject Build() => DialogTemplate.Build<UIMessageBoxPanel>(UIPanelType.UIMessageBoxPanel, (box, frame) =>
    {
        box.label = DialogTemplate.Text(frame, "Label", 60f, 170, 30);
        box.crystalSprite = UiBuild.Sprite(UiBuild.Child(frame, "Crystal", 0f, -45f), UISprites.Reward, 48, 48, 3);
    });
}
