namespace Game;

/// <summary>The interface's manager: panels, their order and the interface font.</summary>
public sealed class UIManager : ComponentSingleton<UIManager>
{
    /// <summary>Puts the current language's font in place of the interface's main font; without a manager there are no labels to rebuild.</summary>
    public static void UpdateFont() => Instance?.UseLanguageFont();

    // The interface toolkit has no replaceable reference font yet; until it has, every label keeps the default font.
    private void UseLanguageFont()
    {
    }
}
