/*
 * Checks the options panel against the static settings behind it. A toggle changes MainSettings in
 * memory at once, while the settings file is written only on the way out through OnEscape, and
 * only if something changed. The constructor and Dispose both reset the game state, language and
 * quality level, because these are static and would otherwise leak between tests. The sandbox
 * supplies the data folder where the settings file is looked for.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class OptionsPanelTests : IDisposable
{
    private readonly UiSandbox ui;

    public OptionsPanelTests()
    {
        GameState.Reset();
        // The tests expect English texts and quality level 0 at the start, so both are fixed here
        // whatever the machine's own language is.
        DeviceInfo.OverrideSystemLanguage("English");
        QualitySettings.SetLevel(0);
        ui = new UiSandbox();
        ProfileManager.SetProfile(new Profile());
    }

    private static UIOptionsPanel Options => UIManager.GetPanel<UIOptionsPanel>() ?? throw new InvalidOperationException("No options panel.");

    private string SettingsFile => Path.Combine(ui.Game.Sandbox.DataPath, MainSettings.SETTINGS_FILE_NAME);

    /// <summary>
    /// Finds the title by its object name, and Single throws unless exactly one label bears it.
    /// </summary>
    private static string TitleText => Options.sceneObject.GetComponentsInChildren<Label>().Single(label => label.SceneObject.Name == "Title").Text;

    public void Dispose()
    {
        ui.Dispose();
        QualitySettings.SetLevel(0);
        DeviceInfo.OverrideSystemLanguage(null);
        GameState.Reset();
    }

    private void Open()
    {
        Options.Show();
        ui.Frames(2);
    }

    [Fact]
    public void OpeningChangesNothing_AChangeIsKeptInMemory_AndOnlyBackWritesTheFile_OnlyWhenSomethingChanged()
    {
        MainSettings.Load();
        Open();
        Assert.False(MainSettings.IsChanged);
        // The toggles are inverted: off means that the music plays, and switching one on turns its
        // setting off.
        Assert.False(Options.toggleMusic!.Value);
        Options.OnEscape();
        ui.Frames(2);
        Assert.False(File.Exists(SettingsFile));

        Open();
        Options.toggleMusic.Value = true;
        Options.toggleEffects!.Value = true;
        Assert.False(MainSettings.Music);
        Assert.False(MainSettings.CameraFX);
        // Sound was not touched, so it must keep its value while the other two change.
        Assert.True(MainSettings.Sound);
        ui.Frames(2);
        Assert.False(File.Exists(SettingsFile));

        Options.OnEscape();
        ui.Frames(2);
        Assert.False(Options.IsShown);
        var stored = Assert.IsType<TDSettings>(ZemSerializer.DeserializeObjectFromFile(SettingsFile));
        Assert.False(stored.hasMusic);
        Assert.False(stored.cameraFX);

        // With the file removed, a write on the second, unchanged visit would show up as a new
        // file.
        File.Delete(SettingsFile);
        Open();
        Options.OnEscape();
        Assert.False(File.Exists(SettingsFile));
    }

    [Fact]
    public void EachSwitchReportsItsNewSetting_AndOpeningReportsNothing()
    {
        var analytics = new RecordingAnalyticsSink();
        // The recorder goes in before the panel opens, so that reports sent while the toggles take
        // their first values would be caught.
        Services.Analytics = analytics;
        Open();
        Assert.Empty(analytics.Reports);

        Options.toggleMusic!.Value = true;
        Options.toggleSound!.Value = true;
        Options.toggleEffects!.Value = true;
        Options.toggleMusic.Value = false;

        // Reports name the setting's new state and not the toggle's: true gives Disabled and false
        // gives Enabled. The effects toggle is reported as Weather.
        Assert.Equal(["design Settings:Music:Disabled", "design Settings:Sound:Disabled", "design Settings:Weather:Disabled",
            "design Settings:Music:Enabled"], analytics.Reports);
    }

    [Fact]
    public void TheLanguageArrows_StepThroughTheShippedLanguagesBothWays_AndTheFlagAndTextsFollow()
    {
        Open();
        var languages = LanguageManager.GetLanguagesNames();
        Assert.Equal(["English", "German"], languages);
        Assert.Equal("Options", TitleText);
        Assert.Equal("flag_English", Options.spriteFlag!.SpriteName);

        Options.OnLanguageRight();
        Assert.Equal("German", MainSettings.Language);
        Assert.Equal("Optionen", TitleText);
        Assert.Equal("flag_German", Options.spriteFlag.SpriteName);

        // With two languages the second step right wraps from German to English, and the step left
        // from English wraps to German.
        Options.OnLanguageRight();
        Assert.Equal("English", MainSettings.Language);
        Options.OnLanguageLeft();
        Assert.Equal("German", MainSettings.Language);
        Options.OnLanguageLeft();
        Assert.Equal("English", MainSettings.Language);
        Assert.Equal("Options", TitleText);
    }

    [Fact]
    public void AQualityToggle_SetsTheEngineLevelAndTheStoredOne_AndTheOthersGoOff()
    {
        Open();
        // Sorted by level so that the array index equals the quality level, whatever order the
        // children stand in.
        var toggles = Options.sceneObject.GetComponentsInChildren<UIQualityToggle>().OrderBy(toggle => toggle.qualityLevel).ToArray();
        Assert.Equal(QualitySettings.Names.Count, toggles.Length);
        Assert.Equal([true, false, false], toggles.Select(toggle => toggle.thisToggle!.Value));

        // Only the third toggle is set by the test; the first must go off as a result.
        toggles[2].thisToggle!.Value = true;

        Assert.Equal(2, QualitySettings.Level);
        Assert.Equal(2, MainSettings.QualityLevel);
        Assert.Equal([false, false, true], toggles.Select(toggle => toggle.thisToggle!.Value));
        Assert.True(MainSettings.IsChanged);
    }

    [Fact]
    public void InfiniteExperience_FillsTheBalanceAtOnce_AndSwitchedOffLeavesIt()
    {
        Open();
        Options.toggleInfiniteExp!.Value = true;
        Assert.True(MainSettings.InfiniteExp);
        Assert.Equal(999, ProfileManager.CurrentProfile!.ExperiencePoints);

        // Switching the option off does not take back the points it gave, so the balance stays at
        // 999.
        Options.toggleInfiniteExp.Value = false;
        Assert.False(MainSettings.InfiniteExp);
        Assert.Equal(999, ProfileManager.CurrentProfile.ExperiencePoints);
    }
}
