/*
 * Drives one dialog in two forms, a titled notice with a close button and a reward notice with
 * neither. Both get the panel through Available, then set the close button, texts and callbacks
 * before raising it. They differ when no panel is free: Show drops the request without running a
 * callback, while ShowDiamandReward runs its callback at once.
 */
using System.Globalization;

namespace Game;

/// <summary>A friend request went out; or, without title and close button, the diamonds a request brought.</summary>
public sealed class UIRequestSuccessfullPanel : UIBaseDialog
{
    private const string TextGroup = "Facebook";

    public Engine.Label? labelTitle;
    public Engine.Label? labelDescription;
    public Engine.SceneObject? closeButtno;

    public override UIPanelType PanelType => UIPanelType.UIRequestSuccessfullPanel;

    public static void ShowDiamonds(int aDiamondsAmount, Action? onOk, Action? onCancel) =>
        Show(LanguageManager.GetText(TextGroup, "RequestSuccessfullTitle"), Format(LanguageManager.GetText(TextGroup, "RequestSuccessfullDescription"), aDiamondsAmount), onOk, onCancel);

    public static void Show(string aTitle, string aDescription, Action? onOk, Action? onCancel)
    {
        var panel = Available();
        if (panel == null)
            return;
        // Turned on each time because ShowDiamandReward hides it on the same panel.
        FacebookDialogs.SetActive(panel.closeButtno, true);
        FacebookDialogs.SetText(panel.labelTitle, aTitle);
        FacebookDialogs.SetText(panel.labelDescription, aDescription);
        panel.Attach(onOk, onCancel);
        panel.ShowAboveAll();
    }

    /// <summary>The reward notice with OK only; when the dialog cannot be shown the callback runs at once.</summary>
    public static void ShowDiamandReward(int aDiamondsAmount, Action? onOkAndCancel)
    {
        var panel = Available();
        if (panel == null)
        {
            // With no dialog to press, the callback would otherwise be lost.
            onOkAndCancel?.Invoke();
            return;
        }
        FacebookDialogs.SetActive(panel.closeButtno, false);
        FacebookDialogs.SetText(panel.labelTitle, string.Empty);
        FacebookDialogs.SetText(panel.labelDescription, Format(LanguageManager.GetText("Notifications", "RewardedDiamonds"), aDiamondsAmount));
        panel.Attach(onOkAndCancel, null);
        panel.ShowAboveAll();
    }

    private static UIRequestSuccessfullPanel? Available()
    {
        var panel = UIManager.GetPanel<UIRequestSuccessfullPanel>();
        // A panel already up counts as unavailable, so its texts and callbacks are not
        // overwritten.
        return panel == null || panel.IsShown ? null : panel;
    }

    /// <summary>
    /// Puts the amount in place of {0}, so "Got {0}" with 25 gives "Got 25"; a malformed text, or
    /// one asking for {1}, comes back unformatted instead of throwing.
    /// </summary>
    private static string Format(string text, int amount)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, amount);
        }
        catch (FormatException)
        {
            return text;
        }
    }
}
