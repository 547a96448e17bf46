using System.Globalization;

namespace Game;

/// <summary>
/// The texts the player sees, in the current language, by group and key. The language list and the
/// language files are read on first use; a missing text shows as <see cref="DEFAULT_TEXT"/>.
/// </summary>
public static class LanguageManager
{
    public delegate void Callback();

    public const string DEFAULT_LANGUAGE_NAME = "English";
    public const string DEFAULT_LANGUAGE_FILE_NAME = "english";
    public const string LANGUAGES_FILE_NAME = "languages";
    public const string DEFAULT_TEXT = "NO TEXT";

    private const string MissingTextFormat = "Could not get text from group: {0} by key: {1} for {2} language! Returned as {3}";
    private const string FormatFailureFormat =
        "LanguageManager.GetTextFormatted failed with Language:{0} GroupName:{1} KeyWord:{2} Text:{3} Exception:{4}. Returned result is {5}";

    private static readonly OrderedDictionary<string, string> languagesDictionary = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Dictionary<string, string>> textGroupsDictionary = new(StringComparer.Ordinal);
    private static string language = DEFAULT_LANGUAGE_NAME;
    private static bool isLoaded;

    /// <summary>Raised after every language change; every localised component refreshes its texts.</summary>
    public static event Callback? onLanguageChanged;

    public static string CurrentLanguage
    {
        get
        {
            EnsureLoaded();
            return language;
        }
    }

    /// <summary>The listed languages, the default one first, the others in the list's order.</summary>
    public static string[] GetLanguagesNames()
    {
        EnsureLoaded();
        return [.. languagesDictionary.Keys];
    }

    /// <summary>The text of the current language; <see cref="DEFAULT_TEXT"/> (with a warning unless group or key is empty) when there is none.</summary>
    public static string GetText(string? groupName, string? keyWord)
    {
        EnsureLoaded();
        if (string.IsNullOrEmpty(groupName) || string.IsNullOrEmpty(keyWord))
            return DEFAULT_TEXT;
        if (textGroupsDictionary.TryGetValue(groupName, out var group) && group.TryGetValue(keyWord, out var text))
            return text;
        ZemDebug.LogWarning(string.Format(CultureInfo.InvariantCulture, MissingTextFormat, groupName, keyWord, language, DEFAULT_TEXT));
        return DEFAULT_TEXT;
    }

    /// <summary>The text filled with the arguments; a text that does not fit them gives <see cref="DEFAULT_TEXT"/> and an error line.</summary>
    public static string GetTextFormatted(string? groupName, string? keyWord, params object?[]? arguments)
    {
        var format = GetText(groupName, keyWord);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, arguments ?? []);
        }
        catch (Exception failure)
        {
            ZemDebug.LogError(string.Format(CultureInfo.InvariantCulture, FormatFailureFormat,
                language, groupName, keyWord, format, failure, DEFAULT_TEXT));
            return DEFAULT_TEXT;
        }
    }

    /// <summary>Switches to a listed language: reloads the texts, swaps the interface font and tells every listener. Anything else changes nothing.</summary>
    public static void ChangeLanguage(string? languageName)
    {
        EnsureLoaded();
        if (languageName == null || languageName == language || !languagesDictionary.ContainsKey(languageName))
            return;
        language = languageName;
        LoadTextGroups();
        UIManager.UpdateFont();
        RaiseLanguageChanged();
    }

    /// <summary>Reads the language list, then the texts of the current language. A list that cannot be read leaves the texts as they were.</summary>
    public static void LoadLanguages()
    {
        isLoaded = true;
        ZemDebug.LogSystem("Loading languages...");
        languagesDictionary.Clear();
        languagesDictionary[DEFAULT_LANGUAGE_NAME] = DEFAULT_LANGUAGE_FILE_NAME;
        try
        {
            var root = LocalizationXml.LoadRoot(LANGUAGES_FILE_NAME);
            foreach (var entry in LocalizationXml.ChildElements(root))
            {
                var fileName = LocalizationXml.TextOf(entry);
                // Setting an existing name keeps its place, so the default language stays first.
                if (fileName != null)
                    languagesDictionary[entry.Name] = fileName;
            }
        }
        catch (Exception failure)
        {
            ZemDebug.LogException(failure);
            return;
        }
        LoadTextGroups();
    }

    /// <summary>Replaces the texts with those of the current language's file; what was read before a failure stays.</summary>
    public static void LoadTextGroups()
    {
        if (!isLoaded)
        {
            // First use: the list is needed to find the file, and reading it reads the texts.
            LoadLanguages();
            return;
        }
        ZemDebug.LogSystem("Loading text groups...");
        textGroupsDictionary.Clear();
        try
        {
            var fileName = languagesDictionary.TryGetValue(language, out var listed)
                ? listed
                : throw new KeyNotFoundException($"The language \"{language}\" is not in the language list.");
            foreach (var groupElement in LocalizationXml.ChildElements(LocalizationXml.LoadRoot(fileName)))
                ReadGroup(groupElement);
        }
        catch (Exception failure)
        {
            ZemDebug.LogException(failure);
        }
    }

    /// <summary>Tells every listener that the language changed; a failing listener is logged and the others still run.</summary>
    internal static void RaiseLanguageChanged()
    {
        var listeners = onLanguageChanged;
        if (listeners == null)
            return;
        foreach (var listener in listeners.GetInvocationList())
        {
            try
            {
                ((Callback)listener).Invoke();
            }
            catch (Exception failure)
            {
                ZemDebug.LogException(failure);
            }
        }
    }

    /// <summary>Back to the state before first use (tests).</summary>
    internal static void ResetState()
    {
        isLoaded = false;
        language = DEFAULT_LANGUAGE_NAME;
        languagesDictionary.Clear();
        textGroupsDictionary.Clear();
        onLanguageChanged = null;
    }

    private static void EnsureLoaded()
    {
        if (!isLoaded)
            LoadLanguages();
    }

    // Groups of one name merge; a repeated key keeps its last text.
    private static void ReadGroup(System.Xml.XmlElement groupElement)
    {
        if (!textGroupsDictionary.TryGetValue(groupElement.Name, out var group))
        {
            group = new Dictionary<string, string>(StringComparer.Ordinal);
            textGroupsDictionary[groupElement.Name] = group;
        }
        foreach (var keyElement in LocalizationXml.ChildElements(groupElement))
        {
            var text = LocalizationXml.TextOf(keyElement);
            if (text != null)
                group[keyElement.Name] = text.Replace("\\n", "\n", StringComparison.Ordinal);
        }
    }
}
