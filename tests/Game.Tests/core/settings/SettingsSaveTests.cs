/*
 * Checks when MainSettings writes its file and that each value lands where it belongs. Setters
 * mark the store only on a real change, Save writes only while it is marked, and only a write that
 * succeeds clears the mark. SwitchTable ties the getter, setter and file field of each switch
 * together, so one theory covers them all; the facts add toggling, a failed write and a restart.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class SettingsSaveTests : IDisposable
{
    // Every switch of the store: how the game reads and sets it, and the field of the file it lands in.
    private static readonly Dictionary<string, (Func<bool> Get, Action<bool> Set, Func<TDSettings, bool> Field)> SwitchTable = new()
    {
        ["Music"] = (() => MainSettings.Music, value => MainSettings.Music = value, record => record.hasMusic),
        ["Sound"] = (() => MainSettings.Sound, value => MainSettings.Sound = value, record => record.hasSound),
        ["AdFree"] = (() => MainSettings.AdFree, value => MainSettings.AdFree = value, record => record.adFree),
        ["CameraFX"] = (() => MainSettings.CameraFX, value => MainSettings.CameraFX = value, record => record.cameraFX),
        ["InfiniteGems"] = (() => MainSettings.InfiniteGems, value => MainSettings.InfiniteGems = value, record => record.infiniteGems),
        ["InfiniteExp"] = (() => MainSettings.InfiniteExp, value => MainSettings.InfiniteExp = value, record => record.infiniteExp),
        ["IsBundlesCached"] = (() => MainSettings.IsBundlesCached, value => MainSettings.IsBundlesCached = value, record => record.isBundlesCached),
        ["IsFacebookLogin"] = (() => MainSettings.IsFacebookLogin, value => MainSettings.IsFacebookLogin = value, record => record.isFacebookLogin),
        ["IsParseLogin"] = (() => MainSettings.IsParseLogin, value => MainSettings.IsParseLogin = value, record => record.isParseLogin),
    };

    private readonly SettingsSandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    /// <summary>
    /// Passes names and not the delegates, so each switch runs and is reported as its own case.
    /// </summary>
    public static TheoryData<string> Switches() => new(SwitchTable.Keys);

    [Theory]
    [MemberData(nameof(Switches))]
    public void AnEqualValueWritesNothing_ARealChangeWritesItsOwnField(string name)
    {
        var (get, set, field) = SwitchTable[name];
        // The first read loads the settings, so this is the value of a new record.
        var original = get();

        set(original);
        // The equal value just set also uses up the quiet first report that IsBundlesCached
        // allows; without it the later change of that switch would not be marked.
        MainSettings.Save();

        Assert.False(MainSettings.IsChanged);
        Assert.False(File.Exists(sandbox.FilePath));
        // The log must be silent too: an unmarked save stops before it announces anything.
        Assert.Equal(0, sandbox.LinesContaining("Saving settings..."));

        set(!original);
        Assert.True(MainSettings.IsChanged);
        MainSettings.Save();

        Assert.False(MainSettings.IsChanged);
        var written = sandbox.ReadFile();
        Assert.Equal(!original, field(written));
        // Catches a setter wired to a neighbour's field: the other switches must match their own
        // fields in the same file.
        Assert.All(SwitchTable.Where(other => other.Key != name), other => Assert.Equal(other.Value.Get(), other.Value.Field(written)));
    }

    [Fact]
    public void TogglingBackAndForthStillWrites_AndALaterEqualSaveLeavesTheFileAlone()
    {
        // The value ends where it began, but marking looks at each step and not at the net result,
        // so a write follows.
        MainSettings.Sound = false;
        MainSettings.Sound = true;
        Assert.True(MainSettings.IsChanged);
        MainSettings.Save();
        Assert.True(sandbox.ReadFile().hasSound);
        // With the file gone, any write by the next save would show up as a new file.
        File.Delete(sandbox.FilePath);

        MainSettings.Sound = true;
        // The quality level follows the same rule as the switches: assigning the present value is
        // no change.
        MainSettings.QualityLevel = MainSettings.QualityLevel;
        MainSettings.Save();

        Assert.False(File.Exists(sandbox.FilePath));
    }

    [Fact]
    public void AFailedWriteKeepsTheChangesMarked_SoTheNextSaveWritesThem()
    {
        MainSettings.Music = false;
        // Comes after the change, so that the settings were already loaded and only the write
        // fails.
        sandbox.Log.BreakDataFolder();

        MainSettings.Save();

        Assert.True(MainSettings.IsChanged);
        Assert.Single(sandbox.Exceptions);

        // Points the game back at the working folder. No setting is touched in between, so the
        // second save relies on the mark that was kept.
        Engine.PersistentData.Override(sandbox.Log.DataPath);
        MainSettings.Save();

        Assert.False(MainSettings.IsChanged);
        Assert.False(sandbox.ReadFile().hasMusic);
    }

    [Fact]
    public void SavedSettingsReadBackOnTheNextStart()
    {
        MainSettings.Music = false;
        MainSettings.QualityLevel = 2;
        MainSettings.Language = "German";
        MainSettings.Save();
        // Stands in for a restart: memory is dropped and the first property read below loads the
        // file again.
        GameState.Reset();

        Assert.False(MainSettings.Music);
        Assert.Equal(2, MainSettings.QualityLevel);
        // The loaded level must hold in the engine as well as in the record, and likewise the
        // language in LanguageManager.
        Assert.Equal(2, Engine.QualitySettings.Level);
        Assert.Equal("German", MainSettings.Language);
        Assert.Equal("German", LanguageManager.CurrentLanguage);
        Assert.False(MainSettings.IsChanged);
    }
}
