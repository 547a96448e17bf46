using Engine;

namespace Game;

/// <summary>The interface's fonts: the packaged default and the one reference font every label names.</summary>
public static class UIFonts
{
    public const string DEFAULT_FONT_PATH = "Fonts/DejaVuSans";

    private static FontReference? main;
    private static Font? defaultFont;
    private static bool isDefaultLoaded;

    /// <summary>The font used when the language has none of its own; null draws with the renderer's own.</summary>
    public static Font? Default
    {
        get
        {
            if (!isDefaultLoaded)
            {
                defaultFont = PackagedResources.Load<Font>(DEFAULT_FONT_PATH);
                isDefaultLoaded = true;
            }
            return defaultFont;
        }
    }

    /// <summary>The reference font of every interface label; the UI manager puts the language's font behind it.</summary>
    public static FontReference Main => main ??= new FontReference("Main", Default);

    /// <summary>Forgets the fonts (tests pointing the packaged resources elsewhere).</summary>
    internal static void ResetState()
    {
        main = null;
        defaultFont = null;
        isDefaultLoaded = false;
    }
}
