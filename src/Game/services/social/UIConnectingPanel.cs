/*
 * Fills and raises the notice panel held by UIManager, and takes it down again on request. Show
 * does nothing when the panel is missing or already up. HideIfShown reports whether it hid one,
 * which lets the failed-login handler offer a retry only when the notice was up.
 */
namespace Game;

/// <summary>A notice without buttons while the social network is being reached.</summary>
public sealed class UIConnectingPanel : UIBaseDialog
{
    private const string TextGroup = "Facebook";

    public Engine.Label? labelTitle;
    public Engine.Label? labelDescription;

    public override UIPanelType PanelType => UIPanelType.UIConnectingPanel;

    public static void ShowConnectingToFB() =>
        Show(LanguageManager.GetText(TextGroup, "ConnectingTitle"), LanguageManager.GetText(TextGroup, "ConnectingDescription"));

    public static void Show(string aTitle, string aDescription)
    {
        var panel = UIManager.GetPanel<UIConnectingPanel>();
        if (panel == null || panel.IsShown)
            return;
        FacebookDialogs.SetText(panel.labelTitle, aTitle);
        FacebookDialogs.SetText(panel.labelDescription, aDescription);
        panel.Attach(null, null);
        panel.ShowAboveAll();
        // Both buttons are hidden to match the null callbacks, so code ends the notice through
        // HideIfShown.
        FacebookDialogs.ShowButtons(panel, false);
    }

    /// <summary>Hides the notice when it is up; true when it was.</summary>
    public static bool HideIfShown()
    {
        var panel = UIManager.GetPanel<UIConnectingPanel>();
        if (panel == null || !panel.IsShown)
            return false;
        panel.Hide();
        return true;
    }
}
