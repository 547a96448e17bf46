/*
 * Puts texts and two callbacks on the panel held by UIManager and raises it; the failed-login
 * handler of FBManager passes Login for OK and Logout for Cancel.
 */
namespace Game;

/// <summary>The social network could not be reached: try again (OK) or give up (Cancel).</summary>
public sealed class UIFailedToConnectPanel : UIBaseDialog
{
    private const string TextGroup = "Facebook";

    public Engine.Label? labelTitle;
    public Engine.Label? labelDescription;

    public override UIPanelType PanelType => UIPanelType.UIFailedToConnectPanel;

    public static void ShowFailedToConnectToFB(Action? onOk, Action? onCancel) =>
        Show(LanguageManager.GetText(TextGroup, "FailedTitle"), LanguageManager.GetText(TextGroup, "FailedDescription"), onOk, onCancel);

    public static void Show(string aTitle, string aDescription, Action? onOk, Action? onCancel)
    {
        var panel = UIManager.GetPanel<UIFailedToConnectPanel>();
        // A call while the dialog is up is dropped whole, so the earlier texts and callbacks stay.
        if (panel == null || panel.IsShown)
            return;
        FacebookDialogs.SetText(panel.labelTitle, aTitle);
        FacebookDialogs.SetText(panel.labelDescription, aDescription);
        panel.Attach(onOk, onCancel);
        panel.ShowAboveAll();
    }
}
