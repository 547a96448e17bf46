/*
 * Checks how a culture becomes the language name the game uses, both by passing it to
 * SystemLanguageNames and through DeviceInfo, which follows the current culture unless an override
 * is set.
 */
using System.Globalization;
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class SystemLanguageTests
{
    /// <summary>
    /// Region and script are dropped, so "sr-Latn-RS" gives "Serbian". Chinese is the exception and
    /// splits in two: "zh-HK" counts as traditional, plain "zh" as simplified. The empty name is
    /// the invariant culture, which has no language.
    /// </summary>
    [Theory]
    [InlineData("en-US", "English")]
    [InlineData("en-GB", "English")]
    [InlineData("de-AT", "German")]
    [InlineData("ru-RU", "Russian")]
    [InlineData("uk-UA", "Ukrainian")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("sr-Latn-RS", "Serbian")]
    [InlineData("nb-NO", "Norwegian")]
    [InlineData("gd-GB", "ScottishGaelic")]
    [InlineData("zh", "ChineseSimplified")]
    [InlineData("zh-CN", "ChineseSimplified")]
    [InlineData("zh-Hans-SG", "ChineseSimplified")]
    [InlineData("zh-TW", "ChineseTraditional")]
    [InlineData("zh-HK", "ChineseTraditional")]
    [InlineData("zh-Hant", "ChineseTraditional")]
    [InlineData("", "Unknown")]
    public void TheDevicesLanguageIsItsEnglishNameWithoutBlanks(string culture, string expected)
    {
        // Sets the culture DeviceInfo sees; NameOf gets its culture as an argument.
        using var scope = new CultureScope(culture);

        Assert.Equal(expected, SystemLanguageNames.NameOf(CultureInfo.GetCultureInfo(culture)));
        Assert.Equal(expected, DeviceInfo.SystemLanguage);
    }

    [Fact]
    public void AnOverriddenLanguageWinsUntilCleared()
    {
        using var scope = new CultureScope("de-DE");
        DeviceInfo.OverrideSystemLanguage("Russian");
        try
        {
            Assert.Equal("Russian", DeviceInfo.SystemLanguage);
        }
        finally
        {
            // The override is static and would reach later tests, so it is cleared even when the
            // assertion fails.
            DeviceInfo.OverrideSystemLanguage(null);
        }
        Assert.Equal("German", DeviceInfo.SystemLanguage);
    }
}
