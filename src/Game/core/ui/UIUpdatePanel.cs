using System.Globalization;
using Engine;

namespace Game;

/// <summary>Asks whether to download the content update now, naming its size in megabytes.</summary>
public sealed class UIUpdatePanel : UIBaseDialog
{
    private const string BuiltInQuestion = "Do you want to run the update now?\nThe update is {0} MB big and might take a few minutes.\n";

    public Label? label;

    public override UIPanelType PanelType => UIPanelType.UIUpdatePanel;

    /// <summary>The size in kilobytes as megabytes with at most two decimals ("2", "1.5", "0.98").</summary>
    public static string FormatMegabytes(long kilobytes) =>
        (kilobytes * (1f / 1024f)).ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>The question for an update of that many kilobytes; the built-in English one when the text tables lack it.</summary>
    public static string Question(long kilobytes)
    {
        var megabytes = FormatMegabytes(kilobytes);
        var text = LanguageManager.GetTextFormatted("MainMenu", "UpdateNeeded", megabytes);
        return text == LanguageManager.DEFAULT_TEXT ? string.Format(CultureInfo.InvariantCulture, BuiltInQuestion, megabytes) : text;
    }

    public static UIUpdatePanel? Show(long kilobytes, Action? onOk = null, Action? onCancel = null) => Show(Question(kilobytes), onOk, onCancel);

    /// <summary>Opens the question above everything; null when it cannot be had or is open already.</summary>
    public static UIUpdatePanel? Show(string text, Action? onOk = null, Action? onCancel = null)
    {
        var panel = UIManager.GetPanel<UIUpdatePanel>();
        if (panel == null || panel.IsShown)
            return null;
        if (panel.label != null)
            panel.label.Text = text;
        panel.Attach(onOk, onCancel);
        panel.ShowAboveAll();
        return panel;
    }
}
