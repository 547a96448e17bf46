/*
 * Covers what MainSettings holds after its first read: from no file, from a readable one and from
 * an unreadable one. Some tests call Load and others just read a property, which loads on demand.
 * Loading also reaches outside the record, to LanguageManager and QualitySettings, so the tests
 * compare both sides and check whether the store was marked as changed on the way.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class SettingsLoadTests : IDisposable
{
    private readonly SettingsSandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void AFirstStartHasTheNewRecordsValues_AndNothingToSave()
    {
        // Has to come before the first read, because a new record takes its language from the
        // device at that moment.
        DeviceInfo.OverrideSystemLanguage("German");

        MainSettings.Load();

        Assert.Equal(("German", true, true, 0, false, true), (MainSettings.Language, MainSettings.Music, MainSettings.Sound,
            MainSettings.QualityLevel, MainSettings.AdFree, MainSettings.CameraFX));
        Assert.Equal((false, false, false, false, false), (MainSettings.InfiniteGems, MainSettings.InfiniteExp,
            MainSettings.IsBundlesCached, MainSettings.IsFacebookLogin, MainSettings.IsParseLogin));
        Assert.Equal("German", LanguageManager.CurrentLanguage);
        Assert.Equal("Flammenschlag", LanguageManager.GetText("SkillTypes", "FlameStrike"));
        Assert.False(MainSettings.IsChanged);
        // Many properties were read above, yet the file was looked for only once.
        Assert.Equal(1, sandbox.LinesContaining("Loading settings..."));
    }

    [Fact]
    public void ADeviceLanguageWithoutTextsShowsEnglish_AndStaysInTheRecord()
    {
        DeviceInfo.OverrideSystemLanguage("Klingon");

        // The record keeps the device's name while LanguageManager falls back to English, so the
        // two differ on purpose, and the difference is not marked as a change.
        Assert.Equal("Klingon", MainSettings.Language);
        Assert.Equal("English", LanguageManager.CurrentLanguage);
        Assert.Equal("Flame Strike", LanguageManager.GetText("SkillTypes", "FlameStrike"));
        Assert.False(MainSettings.IsChanged);
    }

    [Fact]
    public void AnUnlistedLanguageStoresTheOneThatStaysCurrent_AndStillMarksTheStore()
    {
        MainSettings.Language = "German";
        // Clears the mark left by choosing German, so the one checked at the end can come only
        // from the Klingon assignment.
        MainSettings.Save();

        // Unlike a device language, an unlisted name set by hand is not kept: the record takes the
        // language that is still current.
        MainSettings.Language = "Klingon";

        Assert.Equal("German", MainSettings.Language);
        Assert.Equal("German", LanguageManager.CurrentLanguage);
        Assert.True(MainSettings.IsChanged);
    }

    [Theory]
    [InlineData(7, 2)]
    [InlineData(-1, 0)]
    public void AStoredQualityLevelTheDeviceLacksIsReplacedByTheEnginesAndMarked(int stored, int kept)
    {
        // Also resets the game, so the load below reads this record and not one in memory.
        sandbox.StoreFile(new TDSettings { qualityLevel = stored });

        MainSettings.Load();

        // The engine's answer is the one kept: 7 ends at 2 and -1 at 0. The record is corrected to
        // match and marked, so the next save stores the valid level.
        Assert.Equal(kept, QualitySettings.Level);
        Assert.Equal(kept, MainSettings.QualityLevel);
        Assert.True(MainSettings.IsChanged);
    }

    [Fact]
    public void AnUnreadableFileGivesANewRecord()
    {
        Directory.CreateDirectory(sandbox.Log.DataPath);
        File.WriteAllText(sandbox.FilePath, "not a settings file");

        Assert.True(MainSettings.Music);
        Assert.Equal("English", MainSettings.Language);
        Assert.False(MainSettings.IsChanged);
    }

    [Fact]
    public void TheSocialNetworksReportOfTheStoredStateChangesNothing_ALoginOrLogoutDoes()
    {
        // The stored state is already false, so the report is logged but marks nothing.
        MainSettings.OnFacebookLogin(false);

        Assert.False(MainSettings.IsChanged);
        Assert.Equal(1, sandbox.LinesContaining("Facebook Login State: False"));

        // Now the value differs from the stored one, which both logs the new state and marks the
        // store.
        MainSettings.OnFacebookLogin(true);
        Assert.True(MainSettings.IsFacebookLogin);
        Assert.True(MainSettings.IsChanged);
        Assert.Equal(1, sandbox.LinesContaining("Facebook Login State: True"));

        MainSettings.OnFacebookLogout();
        Assert.False(MainSettings.IsFacebookLogin);
    }
}
