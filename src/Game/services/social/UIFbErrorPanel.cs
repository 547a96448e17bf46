/*
 * Shows one message with two callbacks on the panel held by UIManager; the overload without a text
 * looks it up and passes it to the other.
 */
namespace Game;

/// <summary>The social-network login went wrong.</summary>
public sealed class UIFbErrorPanel : UIBaseDialog
{
    private const string TextGroup = "Facebook";
    private const string FallbackText = "Could not connect to facebook";

    public Engine.Label? label;

    public override UIPanelType PanelType => UIPanelType.UIFbErrorPanel;

    public static void Show(Action? onOkCallback, Action? onCancelCallback)
    {
        var text = LanguageManager.GetText(TextGroup, "LoginError");
        // DEFAULT_TEXT coming back counts as no text found, so the English fallback is shown
        // instead.
        Show(text == LanguageManager.DEFAULT_TEXT ? FallbackText : text, onOkCallback, onCancelCallback);
    }

    public static void Show(string aText, Action? onOkCallback, Action? onCancelCallback)
    {
        var panel = UIManager.GetPanel<UIFbErrorPanel>();
        if (panel == null || panel.IsShown)
            return;
        FacebookDialogs.SetText(panel.label, aText);
        panel.Attach(onOkCallback, onCancelCallback);
        panel.ShowAboveAll();
    }
}
