using Engine;

namespace Game;

/// <summary>
/// The general confirmation and error box: a text with OK and/or Cancel and an optional reward icon,
/// placed just above a panel rather than above everything. While one is open, another request answers null.
/// </summary>
public sealed class UIMessageBoxPanel : UIBaseDialog
{
    private const string TextGroup = "MainMenu";

    public Label? label;

    /// <summary>The reward icon.</summary>
    public Sprite? crystalSprite;

    public override UIPanelType PanelType => UIPanelType.UIMessageBoxPanel;

    /// <summary>Opens the box just above the target (the top entry of the order when none); the buttons stay as they are.</summary>
    public static UIMessageBoxPanel? Show(string text, UIPanelObject? target = null, Action? onOk = null, Action? onCancel = null)
    {
        var panel = UIManager.GetPanel<UIMessageBoxPanel>();
        if (panel == null || panel.IsShown)
            return null;
        if (panel.crystalSprite != null)
            UIExtensions.SetActive(panel.crystalSprite, false);
        if (panel.label != null)
            panel.label.Text = text;
        panel.Attach(onOk, onCancel);
        panel.ShowAbove(target ?? UIManager.TopPanel);
        return panel;
    }

    public static UIMessageBoxPanel? ShowWithBothButtons(string text, UIPanelObject? target = null, Action? onOk = null, Action? onCancel = null) =>
        Show(text, target, onOk, onCancel)?.WithButtons(ok: true, cancel: true);

    public static UIMessageBoxPanel? ShowWithOnlyOkButton(string text, UIPanelObject? target = null, Action? onOk = null) =>
        Show(text, target, onOk)?.WithButtons(ok: true, cancel: false);

    public static UIMessageBoxPanel? ShowWithOnlyCancelButton(string text, UIPanelObject? target = null, Action? onCancel = null) =>
        Show(text, target, null, onCancel)?.WithButtons(ok: false, cancel: true);

    public static UIMessageBoxPanel? ShowNoInternetConnection(UIPanelObject? target = null, Action? onOk = null) =>
        ShowWithOnlyOkButton(LanguageManager.GetText(TextGroup, "NoInternetConnection"), target, onOk);

    public static UIMessageBoxPanel? ShowNoMarketConnection(UIPanelObject? target = null, Action? onOk = null) =>
        ShowWithOnlyOkButton(LanguageManager.GetText(TextGroup, "NoMarketConnection"), target, onOk);

    public static UIMessageBoxPanel? ShowLoadingFail(UIPanelObject? target = null, Action? onOk = null, Action? onCancel = null) =>
        ShowWithBothButtons(LanguageManager.GetText(TextGroup, "LoadingFail"), target, onOk, onCancel);

    /// <summary>An OK-only box with the reward icon shown.</summary>
    public static UIMessageBoxPanel? ShowFyberReward(string text, UIPanelObject? target = null, Action? onOk = null)
    {
        var panel = Show(text, target, onOk)?.WithButtons(ok: true, cancel: false);
        if (panel?.crystalSprite != null)
            UIExtensions.SetActive(panel.crystalSprite, true);
        return panel;
    }

    private UIMessageBoxPanel WithButtons(bool ok, bool cancel)
    {
        if (buttonCancel != null)
            UIExtensions.SetActive(buttonCancel, cancel);
        if (buttonOk != null)
            UIExtensions.SetActive(buttonOk, ok);
        return this;
    }
}
