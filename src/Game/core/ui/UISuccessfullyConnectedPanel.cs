using Engine;

namespace Game;

/// <summary>A title and a description, shown after a successful social-network login.</summary>
public sealed class UISuccessfullyConnectedPanel : UIBaseDialog
{
    private const string TextGroup = "Facebook";

    public Label? labelTitle;
    public Label? labelDescription;

    public override UIPanelType PanelType => UIPanelType.UISuccessfullyConnectedPanel;

    public static UISuccessfullyConnectedPanel? ShowConnectedToFB(Action? onOk = null, Action? onCancel = null) =>
        Show(LanguageManager.GetText(TextGroup, "SuccessTitle"), LanguageManager.GetText(TextGroup, "SuccessDescription"), onOk, onCancel);

    /// <summary>Opens the dialog above everything; null when it cannot be had or is open already.</summary>
    public static UISuccessfullyConnectedPanel? Show(string title, string description, Action? onOk = null, Action? onCancel = null)
    {
        var panel = UIManager.GetPanel<UISuccessfullyConnectedPanel>();
        if (panel == null || panel.IsShown)
            return null;
        if (panel.labelTitle != null)
            panel.labelTitle.Text = title;
        if (panel.labelDescription != null)
            panel.labelDescription.Text = description;
        panel.Attach(onOk, onCancel);
        panel.ShowAboveAll();
        return panel;
    }
}
