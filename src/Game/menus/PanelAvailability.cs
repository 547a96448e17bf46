using Engine;

namespace Game;

/// <summary>Whether a screen can be opened yet: a button that leads to a screen without a template stays disabled.</summary>
public static class PanelAvailability
{
    public static bool Has(UIPanelType type) => ResourcesManager.GetUiTemplate(type.ToString()) != null;

    /// <summary>Enables the button only while its screen can be had; nothing without a button.</summary>
    public static void EnableFor(Button? button, UIPanelType type)
    {
        if (button != null)
            button.IsEnabled = Has(type);
    }
}
