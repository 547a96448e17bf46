namespace Game;

/// <summary>The text tables of the current language.</summary>
public static class LanguageManager
{
    public delegate void Callback();

    /// <summary>Raised after every language change; every localised component refreshes its texts.</summary>
    public static event Callback? onLanguageChanged;

    /// <summary>Tells every listener that the language changed.</summary>
    internal static void RaiseLanguageChanged() => onLanguageChanged?.Invoke();
}
