using Engine;

namespace Game;

/// <summary>A button that opens another screen is offered only while that screen's template is registered.</summary>
internal static class OtherScreenButton
{
    public static void EnableWhenBuilt(Button? button, UIPanelType screen)
    {
        if (button != null)
            button.IsEnabled = ResourcesManager.GetUiTemplate(screen.ToString()) != null;
    }
}
