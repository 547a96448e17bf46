using System.Globalization;

namespace Engine;

/// <summary>Facts about the device the game runs on.</summary>
public static class DeviceInfo
{
    private static string? systemLanguageOverride;

    /// <summary>The English name of the interface language without blanks ("German", "ChineseSimplified"), "Unknown" when there is none.</summary>
    public static string SystemLanguage => systemLanguageOverride ?? SystemLanguageNames.NameOf(CultureInfo.CurrentUICulture);

    /// <summary>Pretends the device reports another language (tests); null reports the real one again.</summary>
    public static void OverrideSystemLanguage(string? name) => systemLanguageOverride = name;
}
