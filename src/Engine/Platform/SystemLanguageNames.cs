using System.Globalization;

namespace Engine;

/// <summary>Turns a culture into the language name the game stores and lists: the English name with no blanks.</summary>
public static class SystemLanguageNames
{
    public const string Unknown = "Unknown";

    private const string Chinese = "zh";

    // Cultures whose English names carry a variant the game does not tell apart.
    private static readonly Dictionary<string, string> namesByIsoCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["nb"] = "Norwegian",
        ["nn"] = "Norwegian",
        ["no"] = "Norwegian",
    };

    // Traditional script, and the regions that write it when a culture names no script.
    private static readonly string[] traditionalChineseMarks = ["Hant", "TW", "HK", "MO"];

    public static string NameOf(CultureInfo? culture)
    {
        if (culture == null || culture.Equals(CultureInfo.InvariantCulture))
            return Unknown;
        var isoCode = culture.TwoLetterISOLanguageName;
        if (string.Equals(isoCode, Chinese, StringComparison.OrdinalIgnoreCase))
            return IsTraditionalChinese(culture) ? "ChineseTraditional" : "ChineseSimplified";
        if (namesByIsoCode.TryGetValue(isoCode, out var known))
            return known;
        return WithoutBlanks(LanguageOnlyName(isoCode) ?? culture.EnglishName);
    }

    private static bool IsTraditionalChinese(CultureInfo culture)
    {
        var parts = culture.Name.Split('-');
        return parts.Any(part => traditionalChineseMarks.Contains(part, StringComparer.OrdinalIgnoreCase));
    }

    // "German" rather than "German (Austria)".
    private static string? LanguageOnlyName(string isoCode)
    {
        try
        {
            return CultureInfo.GetCultureInfo(isoCode).EnglishName;
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }

    private static string WithoutBlanks(string englishName)
    {
        var variant = englishName.IndexOf('(', StringComparison.Ordinal);
        var language = variant < 0 ? englishName : englishName[..variant];
        return string.Concat(language.Where(character => !char.IsWhiteSpace(character)));
    }
}
