namespace Game;

public sealed partial class UIManager
{
    /// <summary>The screen width in interface units; 0 when no manager can be had.</summary>
    public static float Width => Instance?.width ?? 0f;

    public static float Height => Instance?.height ?? 0f;

    /// <summary>Real seconds between the manager's last two per-frame calls.</summary>
    public static float TimeSinceLastUpdate => Instance?.deltaUpdateTime ?? 0f;

    public static float TimeSinceLastLateUpdate => Instance?.deltaLateUpdateTime ?? 0f;

    public static float TimeSinceLastFixedUpdate => Instance?.deltaFixedUpdateTime ?? 0f;

    /// <summary>Blocks every touch until <see cref="UnblockScreen"/>, with the waiting spinner on top when asked.</summary>
    public static void BlockScreen(bool showWaitingPanel = true)
    {
        var manager = Existing;
        if (manager == null)
            return;
        if (showWaitingPanel)
            ShowAboveAll(UIPanelType.UIWaitingPanel);
        manager.uiBlockPanel?.Block();
    }

    /// <summary>Blocks every touch for that many real seconds, restarting a running timed block.</summary>
    public static void BlockScreen(float seconds) => Existing?.uiBlockPanel?.Block(seconds);

    public static void UnblockScreen(bool hideWaitingPanel = true)
    {
        var manager = Existing;
        if (manager == null)
            return;
        if (hideWaitingPanel)
            Hide(UIPanelType.UIWaitingPanel);
        manager.uiBlockPanel?.Unblock();
    }

    /// <summary>Puts the current language's font (or the default one) behind the interface's reference font; the labels rebuild.</summary>
    public static void UpdateFont() => Instance?.UseLanguageFont();

    private void UseLanguageFont()
    {
        if (uiMainFontReference == null)
            return;
        var font = ResourcesManager.GetLocalizationFont(LanguageManager.CurrentLanguage) ?? uiMainFontDefault;
        uiMainFontReference.Target = font;
        uiMainFontReference.MarkAsChanged();
    }
}
